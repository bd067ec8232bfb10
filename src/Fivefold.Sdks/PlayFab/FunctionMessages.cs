using System.Text.Json;

namespace Fivefold.Sdks.PlayFab;

/// <summary>Runs one of the title's cloud functions.</summary>
/// <param name="GeneratePlayStreamEvent">Asks that the run be entered in the title's event stream.</param>
public sealed record ExecuteFunctionRequest(
    string FunctionName, JsonElement FunctionParameter, bool GeneratePlayStreamEvent);

/// <param name="Error">Null when the function did its work.</param>
public sealed record ExecuteFunctionResult(FunctionExecutionError? Error);

/// <summary>Why a function that was reached did not do its work.</summary>
public sealed record FunctionExecutionError(string Error, string Message)
{
    public override string ToString() => $"{Error}: {Message}";
}
