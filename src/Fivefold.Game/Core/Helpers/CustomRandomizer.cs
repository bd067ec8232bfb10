using System.Reflection;
using Fivefold.Engine;

namespace Fivefold.Game.Core.Helpers;

/// <summary>Fills objects with made-up values.</summary>
public static class CustomRandomizer
{
    private const string FakeString = "fake-string";

    /// <summary>Fills every public field, then every public property. A read-only property fails.</summary>
    public static void Randomize(object target)
    {
        foreach (var field in target.GetType().GetFields())
        {
            field.SetValue(target, GetRandomValue(field));
        }

        foreach (var property in target.GetType().GetProperties())
        {
            property.SetValue(target, GetRandomValue(property));
        }
    }

    /// <summary>A value for a field or property. A text carries the member's name.</summary>
    public static object? GetRandomValue(MemberInfo member)
    {
        var type = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
        return type == typeof(string) ? $"{FakeString}-{member.Name.ToLowerInvariant()}" : GetRandomValue(type);
    }

    /// <summary>A made-up text, identifier or integer; the default value for any other type.</summary>
    public static object? GetRandomValue(Type type) => type switch
    {
        _ when type == typeof(string) => FakeString,
        _ when type == typeof(Guid) => Guid.NewGuid(),
        _ when type == typeof(int) => GameEngine.Current.CosmeticRandom.Next(),
        _ => type.IsValueType ? Activator.CreateInstance(type) : null,
    };

    /// <inheritdoc cref="GetRandomValue(Type)"/>
    public static T? GetRandomValue<T>() => (T?)GetRandomValue(typeof(T));
}
