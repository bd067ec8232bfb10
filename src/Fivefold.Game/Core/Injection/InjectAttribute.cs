namespace Fivefold.Game.Core.Injection;

/// <summary>Marks a field that the container fills after construction: for base classes and for views.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute : Attribute;
