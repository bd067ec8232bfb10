using System.Reflection;
using Xunit.Sdk;

namespace Fivefold.Desktop.Tests;

/// <summary>A row that only the superuser can run, skipped or failed as <see cref="SuperuserFactAttribute"/>.</summary>
public sealed class SuperuserInlineDataAttribute(params object?[] data) : DataAttribute
{
    public override string? Skip => SuperuserFactAttribute.WhyNot();

    public override IEnumerable<object?[]> GetData(MethodInfo testMethod) => [data];
}
