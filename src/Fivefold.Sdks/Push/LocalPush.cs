using Fivefold.Sdks.Telemetry;

namespace Fivefold.Sdks.Push;

/// <summary>
/// A push service with nobody at the other end. It keeps the permission, the tags and the user id across runs.
/// A desktop has no system prompt, and what the player was never asked for counts as denied.
/// </summary>
public sealed class LocalPush(TelemetryFolder telemetry) : IPushSdk
{
    private const string FileName = "push";

    private readonly List<PushNotification> _tray = [];
    private readonly Dictionary<string, string> _triggers = [];
    private bool _isStarted;

    public NotificationPermission Permission => State.Permission;

    public Func<PushNotification, PushNotification?>? ForegroundHandler { get; set; }

    public string? ExternalUserId => State.ExternalUserId;

    public IReadOnlyDictionary<string, string> Tags => State.Tags;

    public IReadOnlyDictionary<string, string> Triggers => _triggers;

    /// <summary>The notifications that have been shown and not yet cleared.</summary>
    public IReadOnlyList<PushNotification> Tray => _tray;

    private Subscription State => field ??= telemetry.Load<Subscription>(FileName) ?? new Subscription();

    public void Start(string appId) => _isStarted = true;

    public void ClearDeliveredNotifications() => _tray.Clear();

    public Task<NotificationPermission> PromptForPermission()
    {
        if (Permission == NotificationPermission.NotDetermined)
        {
            Change(state => state.Permission = NotificationPermission.Denied);
        }

        return Task.FromResult(Permission);
    }

    public void SetTrigger(string key, string value) => _triggers[key] = value;

    public Task<bool> SendTag(string name, string value) => Task.FromResult(Change(state => state.Tags[name] = value));

    public Task<bool> SetExternalUserId(string userId) =>
        Task.FromResult(Change(state => state.ExternalUserId = userId));

    /// <summary>Takes a notification as if it had arrived while the game is running.</summary>
    public void Deliver(PushNotification notification)
    {
        if ((ForegroundHandler is { } handler ? handler(notification) : notification) is { } shown)
        {
            _tray.Add(shown);
        }
    }

    private bool Change(Action<Subscription> change)
    {
        if (_isStarted)
        {
            change(State);
            telemetry.Save(FileName, State);
        }

        return _isStarted;
    }

    private sealed class Subscription
    {
        public NotificationPermission Permission { get; set; }

        public string? ExternalUserId { get; set; }

        public Dictionary<string, string> Tags { get; init => field = value ?? []; } = [];
    }
}
