/*
 * Puts unusual answers in front of the sign-in: redirects to another host, a very large reply and
 * a very slow one. The faults are set before start-up runs, through BeforeStart or the Launch
 * callback, so that the first sign-in already meets them. The redirect must fail without reaching
 * the other host, while the other two must let the player through.
 */
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.Game.Tests.Startup;

/// <summary>A host that the settings name and that behaves otherwise than the local services do.</summary>
public sealed class ForeignHostTests : StartupTestBase
{
    [Theory]
    [InlineData("Authenticate", 307)]
    [InlineData("Authenticate", 302)]
    [InlineData("LoginWithCustomId", 307)]
    [InlineData("LoginWithCustomId", 302)]
    public void ASignInThatIsRedirectedFailsAndTellsTheOtherHostNothing(string call, int status)
    {
        StrayHost? stray = null;
        using var game = new HeadlessGame(new GameOptions
        {
            RunsEntryPoint = true,
            BeforeStart = game =>
            {
                // The stray host needs the certificate of the game's own services, so it can be
                // created only here. With that certificate a refused connection cannot be what
                // keeps its request list empty.
                stray = new StrayHost(game.Services.Host.Certificate);
                game.Network.Fail(call, Fault.Redirect(status, stray.Address));
            },
        });
        using var strayHost = stray!;
        game.Log.AllowError("[Norvane]");
        game.Log.AllowError("[PlayFab]");

        game.AdvanceUntil(() => game.Network.CallsTo(call).Count >= 3);
        game.Advance(1);
        Assert.Equal(NavigationRoutes.ConnectionErrorPopup, game.Navigation.GetCurrentWindow());
        game.Network.Heal();
        game.FinishStartup();

        Assert.Empty(strayHost.Requests);
        Assert.Equal(NavigationRoutes.JourneyPopup, game.Navigation.GetCurrentWindow());

        // One line from the client for each failed attempt; the popup tells the first failure once more.
        var told = game.Log.Messages.Where(line =>
            line.StartsWith('[') && (line.Contains($"code: {status}") || line.Contains($" {status} ")));
        Assert.Equal(game.Network.CallsTo(call).Count - 1, told.Count());
    }

    [Fact]
    public void ASignInAnswerLargerThanTheLocalServicesKeepIsReadAndThePlayerPlays()
    {
        // 6 << 20 is 6,291,456 characters, at one byte each in UTF-8. The property is added to the
        // answer on its way and is never stored by the services.
        var keepsakes = new UserProperty { Name = "keepsakes", StringValue = new string('k', 6 << 20) };
        Launch(network => network.Fail(
            "Authenticate",
            Fault.Alter<AuthenticateResponse>(answer => answer.Includes.MyCustomUserProperties.Add(keepsakes))));

        ReachJourney();

        Assert.Empty(Popups);
        var includes = Game.Resolve<INorvaneAuthManager>().Includes!;
        Assert.Contains(keepsakes, includes.MyCustomUserProperties);
    }

    [Fact]
    public void ASignInAnswerThatTakesLongerThanTheTimerOverASlowLinkLetsThePlayerPlay()
    {
        // Three seconds in all against a timer of one, as a large answer would take on a slow link.
        Options.Settings["Norvane:CallTimeoutSeconds"] = "1";
        // Twenty pieces at 0.15 seconds make 3 seconds, yet each pause is far below the 1-second
        // timer. The single call asserted below shows that the timer did not cut the answer off
        // and cause a retry.
        Launch(network => network.FailNext("Authenticate", Fault.Trickle(20, TimeSpan.FromSeconds(0.15))));

        ReachJourney();

        Assert.Empty(Popups);
        Assert.Single(Game.Network.CallsTo("Authenticate"));
    }
}
