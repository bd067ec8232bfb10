/*
 * Runs the event analytics adapter in a launched game and compares telemetry lines and error
 * messages with exact expectations, while the name and value rules are checked on a validator
 * built by hand. The adapter is resolved from the running game, so a test has to launch before
 * using it and await its initialization before an event can go out. The last test binds a suite
 * whose dependency check fails, then follows the effect into both the adapter and the crash
 * reports.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Services.Analytics.Events;
using Fivefold.Sdks.Suite;
using Fivefold.Sdks.Telemetry;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Services;

public sealed class EventAnalyticsTests : ServicesTestBase
{
    private readonly EventParameterValidator _rules = new();

    private IFirebaseAnalyticsAdapter Events => Get<IFirebaseAnalyticsAdapter>();

    [Fact]
    public void NamesAndValuesFollowTheServicesRules()
    {
        // Each limit is tested on both sides: 40 characters pass and 41 fail. Prefixes and
        // reserved names are matched by case, so "GA_x" and "Error" pass while "ga_x" and "error"
        // fail. Null has to answer false, not throw.
        Check(
            _rules.IsValidEventName,
            valid: [new('a', 40), "level_completed_100", "Error", "GA_x", "уровень"],
            invalid: [new('a', 41), "", null, "1st", "_x", "ga_x", "google_x", "firebase_x", "error", "first_open"]);
        Check(_rules.IsValidUserPropertyName, valid: [new('1', 24), "error"], invalid: [new('a', 25), "", "ga_x"]);
        Check(_rules.IsValidUserPropertyProperty, valid: [new('a', 36)], invalid: [new('a', 37), "", null]);
        Check(value => _rules.IsValidParameter("value", value!), valid: [new('a', 100)], invalid: [new('a', 101), ""]);
        Check(key => _rules.IsValidParameter(key, 1), valid: ["value"], invalid: ["first_open", new('a', 41), null]);

        // Filters both lists together through the rule and expects exactly the valid one back, in
        // order. With limit 36, the 36-character text stays, while 37 characters, "" and null must
        // drop out.
        static void Check(Func<string?, bool> rule, string?[] valid, string?[] invalid) =>
            Assert.Equal(valid, valid.Concat(invalid).Where(rule));
    }

    [Fact]
    public void WhatBreaksARuleIsDroppedAndNeverSentLater()
    {
        Launch();
        Game.Log.AllowError("[Firebase]");
        // Sent before initialization, this event is refused with an error and not queued: the
        // telemetry below starts with the identify line.
        Events.LogEvent("too_early");
        Game.Await(Events.Initialize("player"));

        Events.LogEvent("error");
        // With a single bad parameter the whole event is dropped, so "one" appears just once, from
        // the next call.
        Events.LogEvent("one", "ga_key", 1.5);
        Events.LogEvent("one", "key", 7);
        // In a list, bad parameters are removed singly and the event still goes out; "all_bad" is
        // therefore sent bare. The empty string and the "1st" key vanish without an error, while
        // the bool of Flag is logged.
        Events.LogEvent(
            "typed", [new CustomIntParameter("level", 3), new CustomStringParameter("empty", ""), new Flag()]);
        Events.LogEvent("all_bad", [new CustomLongParameter("1st", 1)]);
        Events.LogEvent("valueless", [new CustomStringParameter("key", null)]);
        Events.SetUserProperty("name", "");

        Assert.Equal(
            ["identify(user id: text player)", "one(key: long 7)", "typed(level: long 3)", "all_bad"],
            Game.Telemetry(TelemetryServices.EventAnalytics));
        Assert.Equal(
            [
                "Event cannot be logged because the Firebase Analytics is not initialized.",
                "Event error was not sent due to incorrect name",
                "Event one contains an invalid parameter: Key='ga_key', Value='1.5'",
                "Event typed contains an invalid parameter: Key='flag', Value='True'",
                "An error occurred while logging event valueless",
                "Invalid user property value: . The property value should conform to certain requirements.",
            ],
            Game.Log.Errors.Select(error => error.Message.Replace("[Firebase] ", "")));
        // This log line shows the parameters as they were passed in, including the two that were
        // dropped before sending.
        Assert.Contains("FirebaseEventSent: typed. Params: level: 3, empty: , flag: True", Game.Log.Messages);
    }

    [Fact]
    public void AFailedDependencyCheckLeavesTheSuiteUnstartedWithoutFailing()
    {
        Options = Options with { RecordsAnalytics = false };
        Launch(bind: container => container.Instance<ISdkSuite>(new MissingSuite()));
        Game.Log.ExpectError("Could not resolve all Firebase dependencies: Unavailable");
        var crashReports = Get<ICrashlyticsManager>();

        Game.Await(crashReports.Initialize("player"));
        Game.Await(Events.Initialize("player"));
        crashReports.SetCustomKey("Popup", ["a", "b"]);
        crashReports.SendException(new IOException("no provider"));

        Assert.False(Events.IsInitialized);
        // The user id is empty because the failed check kept "player" from being applied, and the
        // two key values are joined by a slash. Only the start of the line is compared.
        Assert.StartsWith(
            "non-fatal(exception: text System.IO.IOException: no provider, user id: text , key Popup: text a/b,",
            Assert.Single(Game.Telemetry(TelemetryServices.CrashReports)));
    }

    private sealed class Flag() : CustomParameterBase("flag")
    {
        public override object Value => true;
    }

    private sealed class MissingSuite : ISdkSuite
    {
        /// <summary>
        /// Turns any use of the app after the failed check into an exception, so it can't pass
        /// unnoticed.
        /// </summary>
        public SuiteApp DefaultApp => throw new InvalidOperationException("The suite is missing.");

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Unavailable);
    }
}
