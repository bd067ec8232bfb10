namespace Fivefold.Game.Contracts.Common;

/// <summary>Links that start a mail. Subject and body are percent-encoded, so they cannot add a header.</summary>
public static class SupportMail
{
    /// <summary>A mail to support that names the player.</summary>
    public static string For(string address, string? userId) =>
        GetEmail(address, $"Support User ID {userId}", $"User ID {userId}");

    public static string GetEmail(string address, string subject, string body) =>
        $"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
}
