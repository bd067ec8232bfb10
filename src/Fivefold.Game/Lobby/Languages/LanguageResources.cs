using Fivefold.Engine.Resources;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Lobby.Languages;

/// <summary>Finds the list of languages among the application's resources.</summary>
internal static class LanguageResources
{
    public static Language[] LoadLanguages(this ResourceLibrary resources) =>
        resources.Load<LanguageCollection>(NavigationParams.CollectionsFolderPath)?.languages ?? [];
}
