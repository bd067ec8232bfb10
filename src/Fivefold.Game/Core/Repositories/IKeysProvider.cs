namespace Fivefold.Game.Core.Repositories;

/// <summary>Names the key under which something is stored.</summary>
public interface IKeysProvider<in TObject, out TResult>
{
    TResult ProvideKey(TObject source);
}

/// <summary>Keys a type by its name without the namespace.</summary>
public sealed class TypeKeysProviderDefault : IKeysProvider<Type, string>
{
    public string ProvideKey(Type source) => source.Name;
}
