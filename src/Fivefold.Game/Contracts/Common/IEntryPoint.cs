using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Contracts.Common;

/// <summary>The service that opens the first screen. Without it the application is built but stays idle.</summary>
public interface IEntryPoint : IInitializable;
