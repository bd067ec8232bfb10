using System.Runtime.Serialization;

namespace Fivefold.Game.Gameplay.Goals;

/// <summary>How many balls of a colour, named in lower case, are still to collect.</summary>
[DataContract]
public sealed class BallsGoal(string ballType, int amount)
{
    [DataMember]
    public string ballType = ballType;

    [DataMember]
    public int amount = amount;
}
