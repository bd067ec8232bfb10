using Fivefold.Engine.Diagnostics;
using Fivefold.LocalServices;

namespace Fivefold.Testing.Network;

/// <summary>How a test wants its <see cref="TestServices"/> to differ from a player's.</summary>
public sealed record TestServicesOptions
{
    /// <summary>A folder that outlives the services; by default a temporary one that goes with them.</summary>
    public string? DataFolder { get; init; }

    public string ContentFolder { get; init; } = LocalServicesOptions.ShippedContentFolder;

    /// <summary>Is handed a private copy of the content folder to change before the services start on it.</summary>
    public Action<string>? EditContent { get; init; }

    /// <summary>Also receives what the services log, on any thread.</summary>
    public ILogSink? Log { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public TimeSpan SessionLifetime { get; init; } = LocalServicesOptions.DefaultSessionLifetime;

    /// <summary>
    /// Whether the calls pass through <see cref="TestServices.Network"/>, which reads each body whole before the
    /// services do. Without it a body reaches them as the transport delivers it, as in the game.
    /// </summary>
    public bool Recorded { get; init; } = true;
}
