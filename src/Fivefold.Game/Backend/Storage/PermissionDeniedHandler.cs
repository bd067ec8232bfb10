using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Core.Helpers;

namespace Fivefold.Game.Backend.Storage;

/// <summary>Starts a sign-in after a permission error, and holds the repeats back until a sign-in succeeds.</summary>
public sealed class PermissionDeniedHandler : IPermissionDeniedHandler
{
    // The second is a refusal by a gateway in front of the backend.
    private static readonly string[] PermissionMarkers = ["PermissionDenied", "HTTP status code: 403"];

    private readonly INorvaneAuthManager _authManager;
    private List<Action> _repeats = [];

    public PermissionDeniedHandler(INorvaneAuthManager authManager)
    {
        _authManager = authManager;
        authManager.OnLoginSuccess += RunRepeats;
    }

    public void PermissionDeniedCheck(Exception e, Action? action)
    {
        if (!PermissionMarkers.Any(marker => e.Message.Contains(marker, StringComparison.Ordinal)))
        {
            return;
        }

        if (action is not null)
        {
            _repeats.Add(action);
        }

        _authManager.AuthenticateAsync().Forget();
    }

    private void RunRepeats()
    {
        var due = _repeats;
        _repeats = [];
        due.ForEach(TaskHelpers.SafeInvoke);
    }
}
