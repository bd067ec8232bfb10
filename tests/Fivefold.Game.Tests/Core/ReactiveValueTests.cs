/*
 * Pins down when observable values notify their listeners: on subscribing, on change, on repeats,
 * during a nested change and after disposal.
 */
using Fivefold.Game.Core.Reactive;

namespace Fivefold.Game.Tests.Core;

public sealed class ReactiveValueTests
{
    [Fact]
    public void PublishesChangesUntilDisposed()
    {
        var heard = new List<int>();
        var property = new ReactiveProperty<int>(5);

        property.AddListener(heard.Add);
        property.Value = 5;
        property.Value = 6;
        property.OnValueUpdated();
        property.Dispose();
        Assert.Equal(5, property.Value);
        property.Value = 7;

        // The 5 comes from subscribing, the first 6 from the change and the second from
        // OnValueUpdated. Assigning an equal 5 and the 7 after disposal are not heard.
        Assert.Equal([5, 6, 6], heard);
    }

    [Fact]
    public void ANestedChangeRunsFirstAndTheOuterOneKeepsItsValueAndListeners()
    {
        var heard = new List<int>();
        var property = new ReactiveProperty<int>(0);
        property.AddListener(_ => ChangeAgain(), callAfterSubscribe: false);
        property.AddListener(heard.Add, callAfterSubscribe: false);

        property.Value = 1;
        property.Value = 3;

        // Setting 1 makes the first listener set 2, which is heard at once; the listener then
        // removes heard.Add, yet the outer round still delivers its 1. The later 3 finds that
        // listener gone.
        Assert.Equal([2, 1], heard);

        void ChangeAgain()
        {
            property.Value = 2;
            if (heard.Count > 0)
            {
                property.RemoveListener(heard.Add);
            }
        }
    }

    [Fact]
    public void TheTwinsDifferOnNullAndOnRepeats()
    {
        // ReactiveProperty publishes the first null though it equals the initial value, then drops
        // the repeated "a". UpdateProperty skips null and publishes both.
        Assert.Equal([null, "a"], Heard(new ReactiveProperty<string?>(null)));
        Assert.Equal(["a", "a"], Heard(new UpdateProperty<string?>(null)));

        static List<string?> Heard(ObservableValue<string?> property)
        {
            var heard = new List<string?>();
            property.AddListener(heard.Add, callAfterSubscribe: false);
            property.Value = null;
            property.Value = "a";
            property.Value = "a";
            return heard;
        }
    }
}
