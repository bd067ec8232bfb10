namespace Fivefold.Game.Core.Injection;

/// <summary>An installer that owns a child container.</summary>
public interface IModuleInstaller
{
    /// <summary>Offers a service of the child container to the whole application, resolved once by default.</summary>
    Binding Expose<TContract, TConcrete>() where TConcrete : class, TContract;
}
