/*
 * Checks that a deep clone keeps the shape of an object graph, and that an unsupported type is
 * refused with an exception.
 */
using System.Runtime.Serialization;
using Fivefold.Game.Core.Helpers;

namespace Fivefold.Game.Tests.Core;

public sealed class DeepCopyTests
{
    [Fact]
    public void ReproducesSharingAndCyclesWithoutSharingWithTheSource()
    {
        var link = new Link { Amount = 3 };
        link.Next = link;

        var copy = DeepCopy.DeepClone(new List<Link> { link, link });
        // Raises the copy from 3 to 4; copy[1] shows it too, being the same object, while the
        // source stays at 3.
        copy[0].Amount++;

        Assert.Equal((3, 4), (link.Amount, copy[1].Amount));
        Assert.Same(copy[0], copy[0].Next);
    }

    [Fact]
    public void RefusesWhatCannotBeStored() =>
        Assert.Throws<InvalidDataContractException>(() => DeepCopy.DeepClone(new Unstorable(1)));

    public sealed class Link
    {
        public int Amount { get; set; }

        public Link? Next { get; set; }
    }

    /// <summary>
    /// Has neither a parameterless constructor nor a data contract.
    /// </summary>
    public sealed record Unstorable(int Amount);
}
