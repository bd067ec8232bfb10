/*
 * Checks what NorvaneMigrationChecker concludes from the includes that a sign-in brings back. The
 * checker runs directly on a stub auth manager, so neither a rig nor a network is involved. Each
 * test builds the includes, wraps them through With, and asks the checker its yes-or-no questions.
 */
using Fivefold.Game.Backend.SignIn;
using Fivefold.Game.Contracts.Backend;
using Norvane.Protocol.Functional.Auth.V1;
using Norvane.Protocol.Functional.Statestorage.V1;

namespace Fivefold.Game.Tests.Backend;

public sealed class MigrationCheckerTests
{
    /// <summary>
    /// The first state decides alone: in the fourth row it says false, so the true after it is not
    /// consulted. Text that is empty, cut off or not a JSON object gives false instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(false, "{}")]
    [InlineData(true, """{"segmentName":"a","isUserMigrated":true,"later":[1]}""")]
    [InlineData(false, """{"isUserMigrated":false}""", """{"isUserMigrated":true}""")]
    [InlineData(false, "", """{"isUserMigrated":true}""")]
    [InlineData(false, "null")]
    [InlineData(false, "[true]")]
    [InlineData(false, """{"isUserMigrated":tr""")]
    public void TheFirstUserDataStateSaysWhetherThePlayerIsMigrated(bool expected, params string[] texts) =>
        Assert.Equal(expected, WithUserData(texts).IsUserMigrated());

    /// <summary>
    /// Both reads are strict: "userid" does not match "UserId", and the string "true" does not
    /// count as the boolean true.
    /// </summary>
    [Theory]
    [InlineData("{}", false, false)]
    [InlineData("""{"myCustomUserProperties":[{"name":"userid"}],"appConfig":{"stringValue":"x"}}""", false, false)]
    [InlineData("""{"myCustomUserProperties":[{"name":"UserId"}],"appConfig":{"structValue":{}}}""", true, false)]
    [InlineData("""{"appConfig":{"structValue":{"forceUseNorvane":"true"}}}""", false, false)]
    [InlineData("""{"appConfig":{"structValue":{"forceUseNorvane":true}}}""", false, true)]
    public void TheUserIdAndTheForcingAreReadExactly(string includes, bool hasUserId, bool isForced)
    {
        var checker = With(Includes.Parser.ParseJson(includes));

        Assert.Equal((hasUserId, isForced), (checker.IsUserServerIDMigrated(), checker.IsForceUseNorvane()));
    }

    [Fact]
    public void NothingCanBeToldWithoutIncludes() =>
        Assert.Throws<InvalidOperationException>(() => With(null).IsUserMigrated());

    /// <summary>
    /// The lower-case "userdata" decoy comes first and says true, so a key lookup that ignored case
    /// would break the rows expecting false, including the one with no texts.
    /// </summary>
    private static NorvaneMigrationChecker WithUserData(params string[] texts) => With(new Includes
    {
        MyStates =
        {
            new State { Key = "userdata", StringValue = """{"isUserMigrated":true}""" },
            texts.Select(text => new State { Key = "UserData", StringValue = text }),
        },
    });

    private static NorvaneMigrationChecker With(Includes? includes) => new(new SignedIn(includes));

    private sealed record SignedIn(Includes? Includes) : INorvaneAuthManager
    {
        public event Action<Exception>? OnLoginFailed { add { } remove { } }

        public event Action? OnLoginSuccess { add { } remove { } }

        public bool IsAuthorized => true;

        public bool IsNewlyCreatedUser => false;

        public string UserId => "player";

        public DateTime UserCreationDate => default;

        public Task AuthenticateAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
