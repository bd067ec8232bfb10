using Fivefold.Testing.Network;

namespace Fivefold.LocalServices.Tests;

/// <summary>Cases that start programs as another account, which only the superuser can.</summary>
public sealed class AnotherAccountTheoryAttribute : TheoryAttribute
{
    public AnotherAccountTheoryAttribute() => Skip = Stranger.WhyNot();
}
