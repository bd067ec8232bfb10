using Fivefold.Testing.Network;

namespace Fivefold.Desktop.Tests;

/// <summary>A window test beside a program of another account, which only the superuser can start.</summary>
public sealed class StrangerFactAttribute : FactAttribute
{
    public StrangerFactAttribute() => Skip = WindowFactAttribute.WhyNot() ?? Stranger.WhyNot();
}
