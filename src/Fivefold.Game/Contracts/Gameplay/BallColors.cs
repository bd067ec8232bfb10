namespace Fivefold.Game.Contracts.Gameplay;

/// <summary>Converts between ball colours and the names by which levels, goals and gifts know them.</summary>
public static class BallColors
{
    public static string ToName(this BallColor color) => color.ToString().ToLowerInvariant();

    /// <summary>
    /// The colour of a name such as "red". Only the first letter may differ in case from the member's.
    /// </summary>
    public static BallColor FromName(string name)
    {
        var member = name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
        return Enum.IsDefined(typeof(BallColor), member)
            ? Enum.Parse<BallColor>(member)
            : throw new ArgumentException($"Ball with type {member} cannot be found!");
    }
}
