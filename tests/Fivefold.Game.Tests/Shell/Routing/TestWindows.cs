/*
 * Binds one recording presenter type to four routes and gathers everything they do in one list of
 * steps. Navigation events write "opened" and "closed" there, and the presenter writes the stages
 * in between, so a test can compare the whole order at once. Tests steer a stage through the three
 * hooks, which are read when the stage is reached and can therefore be changed between openings.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Ui.Presenters;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Shell.Routing;

/// <summary>A game with a few routes whose presenters write down their steps and can be made slow or faulty.</summary>
public sealed class TestWindows : IDisposable
{
    public const string TemplateKey = "Tests/Window";

    public static readonly Route A = Route.Popup("A");
    public static readonly Route B = Route.Popup("B");
    public static readonly Route C = Route.Popup("C");
    public static readonly Route Level = Route.Scene("Level");

    public TestWindows()
    {
        // Property initializers run before this body, so the lists and hooks exist by the time
        // Bind hands this instance to the container.
        Game = new HeadlessGame(new GameOptions { Services = null, Bindings = Bind });
        Navigation.OnOpenWindowHandler += route => Steps.Add($"{route.Path} opened");
        Navigation.OnCloseWindowHandler += route => Steps.Add($"{route.Path} closed");
    }

    public HeadlessGame Game { get; }

    public INavigation Navigation => Game.Navigation;

    public List<string> Steps { get; } = [];

    public List<Presenter> Presenters { get; } = [];

    /// <summary>
    /// Searches the stage anew on each enumeration, so it shows the views present at that moment.
    /// </summary>
    public IEnumerable<View> Views => Game.Engine.Stage.Root.FindAll<View>();

    public Func<Task> BeforeSpawn { get; set; } = () => Task.CompletedTask;

    public Action AfterSpawn { get; set; } = () => { };

    public Func<Task> BeforeClose { get; set; } = () => Task.CompletedTask;

    public void Dispose() => Game.Dispose();

    private void Bind(BindingRegistry container)
    {
        container.Instance(this);
        // A view that fills its parent and blocks the pointer covers whatever lies below it, which
        // gives CanReach something to tell apart.
        container.Template(TemplateKey, () => new View { Anchors = Anchors.Fill, BlocksPointer = true });
        foreach (var route in new[] { A, B, C, Level })
        {
            // Each opening gets a new presenter, picked by its route, so reopening A adds another
            // entry to Presenters.
            container.PerRequest<INavigationRoutePresenter, Presenter>().WithId(route);
        }
    }

    public sealed class View : Node
    {
        [Inject]
        public INavigation? Navigation;
    }

    public sealed class Presenter(IPopupsViewsSpawner spawner, TestWindows windows) : PopupPresenter<View>(spawner)
    {
        protected override string PopupViewTemplateKey => TemplateKey;

        public T? Read<T>(string key, T? fallback = default) => GetRouteParameter(key, fallback);

        protected override Task BeforeSpawn()
        {
            // Added when the opening starts, so an opening that fails later is listed too.
            windows.Presenters.Add(this);
            Note("starts");
            return windows.BeforeSpawn();
        }

        protected override void AfterSpawn()
        {
            // The template gives every view the same name; the route's path lets tests tell them
            // apart.
            PopupView.Name = CurrentWindowName;
            // Attached before the hook runs, so the view's end is still recorded when the hook
            // throws.
            PopupView.Destroyed += () => Note("view destroyed");
            windows.AfterSpawn();
        }

        protected override Task BeforeClose()
        {
            Note("closing");
            return windows.BeforeClose();
        }

        private void Note(string step) => windows.Steps.Add($"{CurrentWindowName} {step}");
    }
}
