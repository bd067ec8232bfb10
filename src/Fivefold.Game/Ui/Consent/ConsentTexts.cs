namespace Fivefold.Game.Ui.Consent;

/// <summary>The wording of consent. It must stay true to what the build does with a player's data.</summary>
public static class ConsentTexts
{
    public const string Welcome = "Welcome to Fivefold!";

    /// <summary>The placeholder stands for the address of the policy.</summary>
    public const string Notice =
        "By default, your progress and play statistics stay on this computer.\n"
        + "By starting, you accept the <link={0}>Privacy Policy</link>.";

    public static readonly IReadOnlyList<(string Heading, string Text)> Policy =
    [
        ("What is kept",
            "Your progress and settings, a player id, facts about this computer, play statistics and error reports."),
        ("Where it goes",
            "Into the game's data folder. Nothing leaves this computer unless you name a server in the settings file."),
        ("Ads", "No advertiser is connected. Ads appear only if you switch on the built-in test ads."),
        ("Erasing it", "Delete the data folder, and everything kept there is gone."),
    ];

    /// <summary>Puts the policy's address into a text's link.</summary>
    public static string Linked(string text, string policyUrl) =>
        text.Replace("{0}", policyUrl, StringComparison.Ordinal);
}
