using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>Keeps the label that it lies under in the player's language.</summary>
/// <remarks>
/// It gets its texts when its view is spawned; until then, and for an unknown id, the label keeps its own.
/// </remarks>
public sealed class Translation(string textId) : Node
{
    [Inject]
    private readonly IL12? _texts = null;

    protected override void OnStart()
    {
        _texts?.OnChangeLanguage += Translate;
        Translate();
    }

    protected override void OnDestroy() => _texts?.OnChangeLanguage -= Translate;

    private void Translate()
    {
        if (Parent is Label label && _texts?[textId] is { Length: > 0 } text)
        {
            label.Text = text;
        }
    }
}
