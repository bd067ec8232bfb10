/*
 * Tests requests and plain signals on a bus that declares Question alone.
 */
using Fivefold.Game.Core.Events;

namespace Fivefold.Game.Tests.Core;

public sealed class EventBusTests
{
    private readonly SignalEventBus _bus = new(new SignalBus([new SignalDeclaration(typeof(Question))]));

    [Fact]
    public async Task ARequestTakesItsFirstAnswerAndDropsItsHandler()
    {
        var question = new Question();
        _bus.Subscribe<Question>(asked => asked.Callback?.Invoke(42));
        // Answers second, so its 7 must not replace the 42.
        _bus.Subscribe<Question>(asked => asked.Callback?.Invoke(7));

        var answer = _bus.FireAsync<Question, int>(question);

        // Both handlers run inside FireAsync, so the task is complete before anything awaits it.
        Assert.True(answer.IsCompleted);
        Assert.Equal(42, await answer);
        Assert.Null(question.Callback);
    }

    [Fact]
    public void OnlyCurrentSubscribersOfDeclaredSignalsAreCalled()
    {
        var calls = 0;
        _bus.Subscribe<Question>(Count);
        _bus.Fire(new Question());
        _bus.Unsubscribe<Question>(Count);
        _bus.Fire(new Question());

        Assert.Equal(1, calls);
        // AppQuitSignal is not among the declarations given to the bus, so firing it throws.
        Assert.Throws<InvalidOperationException>(() => _bus.Fire(new AppQuitSignal()));

        void Count() => calls++;
    }

    private sealed class Question : EventBusRequest<int>;
}
