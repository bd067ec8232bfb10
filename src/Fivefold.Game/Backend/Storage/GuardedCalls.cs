using Fivefold.Engine.Frames;
using Fivefold.Game.Backend.Calls;

namespace Fivefold.Game.Backend.Storage;

/// <summary>What every call on the player's data does about a failure.</summary>
internal static class GuardedCalls
{
    /// <summary>
    /// Makes a call. A failure is logged and reaches the caller; after a permission error the call is also made once
    /// more in the background, when there is a new session.
    /// </summary>
    public static async Task<TResponse> Guard<TResponse>(
        this IPermissionDeniedHandler handler, Func<Task<TResponse>> call, Func<Task>? repeat = null)
    {
        try
        {
            return await call();
        }
        catch (Exception error)
        {
            handler.Report(error, repeat ?? call);
            throw;
        }
    }

    /// <summary>Logs a failure and, for a permission error, books the one repeat.</summary>
    public static void Report(this IPermissionDeniedHandler handler, Exception error, Func<Task> repeat)
    {
        RpcExceptionHandler.PrintRpcExceptionDetails(error);
        handler.PermissionDeniedCheck(error, () => Repeat(repeat).Forget());
    }

    private static async Task Repeat(Func<Task> repeat)
    {
        try
        {
            await repeat();
        }
        catch (Exception error)
        {
            // The session is brand new, so yet another sign-in would not help.
            RpcExceptionHandler.PrintRpcExceptionDetails(error);
        }
    }
}
