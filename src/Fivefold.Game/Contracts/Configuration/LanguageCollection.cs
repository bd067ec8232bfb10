using Fivefold.Engine.Rendering;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>The languages on offer: a resource of the application, not remote configuration.</summary>
public sealed record LanguageCollection(Language[] languages);

/// <summary>A language's code, such as "pt-br", and its round flag, which wants a square image.</summary>
public sealed record Language(string id, Sprite sprite);
