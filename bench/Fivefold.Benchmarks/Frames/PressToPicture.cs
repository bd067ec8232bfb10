using Fivefold.Engine.Nodes;
using Fivefold.Game.Ui.Journey;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Benchmarks.Frames;

/// <summary>Plays each screen twice, with and without a press, and finds the first frame that differs.</summary>
internal static class PressToPicture
{
    private const int Frames = 10;

    /// <summary>Each puts its screen up, and returns what to press.</summary>
    private static readonly (string Name, Func<HeadlessLevel, Node> Prepare)[] Presses =
    [
        ("a ball", level => level[4, 3]),
        ("a free cell", FreeCell),
        ("the settings button", level => level.View.SettingsBtn),
        ("the start button", StartButton),
    ];

    public static void Run(Report report)
    {
        foreach (var (name, prepare) in Presses)
        {
            var alike = Film(prepare, presses: true).Zip(Film(prepare, presses: false))
                .TakeWhile(pair => pair.First.SequenceEqual(pair.Second))
                .Count();
            report.AtMost(name, alike + 1, 1, "frames");
        }
    }

    private static Node FreeCell(HeadlessLevel level)
    {
        level.Tap(4, 3);
        return level[4, 4];
    }

    private static Node StartButton(HeadlessLevel level)
    {
        level.ShowStaircase();
        return level.Game.WaitFor<StartJourneyButtonView>();
    }

    private static List<byte[]> Film(Func<HeadlessLevel, Node> prepare, bool presses)
    {
        using var level = Scenes.CreateGame();
        var game = level.Game;
        level.Settle();

        // The pointer is there beforehand, so that a hover does not pass for the press.
        var point = prepare(level).WorldPosition;
        game.Hover(point);
        game.Advance(1);
        if (presses)
        {
            game.Engine.Input.Press(game.Engine.Stage.ToPixels(point));
        }

        List<byte[]> pictures = [];
        while (pictures.Count < Frames)
        {
            game.Step();
            pictures.Add(game.Screen.Capture().Bytes);
        }

        return pictures;
    }
}
