/*
 * Pins the binary encoding of the protocol messages by pairing hex text with the message it stands
 * for. The three data sets feed one theory, which encodes the message, decodes the bytes and
 * encodes the result again. The separate facts cover what such a round trip can't show: unknown
 * fields, repeated alternatives of a oneof, and special floating-point values. A failure here
 * means that peers built from the earlier schema would read or write something different.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Auth.V1;
using Norvane.Protocol.Functional.Configstorage.V1;
using Norvane.Protocol.Functional.Demo.V1;
using Norvane.Protocol.Functional.Economy.V1;
using Norvane.Protocol.Functional.Statestorage.V1;
using Norvane.Protocol.Functional.System.V1;

namespace Norvane.Protocol.Tests;

/// <summary>The bytes that a peer sees, which a renumbered or retyped field would change.</summary>
public sealed class WireFormatTests
{
    /// <summary>
    /// A negative int32 is sign-extended to 64 bits before it is written as a varint. At seven bits
    /// a byte that takes ten bytes: nine of FF and a last 01 for the top bit.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";
    /// <summary>
    /// The encoding of UserData below, 22 bytes long. Its last field has number 100, whose tag 100
    /// * 8 + 2 = 802 no longer fits in one byte and becomes A2 06.
    /// </summary>
    private const string UserDataState = "0A 08 55 73 65 72 44 61 74 61 12 03 31 2E 30 18 01 A2 06 02 7B 7D";

    /// <summary>
    /// Each read builds a new message, so the rows that use it don't share an instance.
    /// </summary>
    private static State UserData =>
        new() { Key = "UserData", AppVersion = "1.0", StateVersion = 1, StringValue = "{}" };

    /// <summary>
    /// A field that tracks presence is written even at its default: SkipRestore false and true
    /// differ only in the last byte, 00 against 01. The 03 before them counts the two tag bytes and
    /// the value. A nested message that is set but empty likewise leaves its tag and a length of
    /// 00, as in the Windows row.
    /// </summary>
    public static TheoryData<string, IMessage> SignIn => new()
    {
        { "", new AuthenticateRequest { IsSandbox = false } },
        { "4A 03 A0 06 00", new AuthenticateRequest { RestoreInquiry = new() { SkipRestore = false } } },
        { "4A 03 A0 06 01", new AuthenticateRequest { RestoreInquiry = new() { SkipRestore = true } } },
        {
            "5A 0B 0A 09 6D 79 5F 73 74 61 74 65 73",
            new AuthenticateRequest { IncludeFields = { new IncludeField { FieldName = "my_states" } } }
        },
        { "22 00", new AuthenticateResponse { Includes = new() } },
        { "0A 02 75 31 28 01", new User { UserUid = "u1", IsNewlyCreated = true } },
        { "10 07 18 01", new User { Seed = 7, IsDeveloper = true } },
        { "10 " + MinusOne, new User { Seed = -1 } },
        { "08 06", new LinkedUserAuthenticationProvider { AuthenticationProvider = AuthenticationProvider.Steam } },
        {
            "08 07 28 02",
            new UserAuthenticationProvider
            {
                Provider = AuthenticationProvider.Custom,
                Sex = UserAuthenticationProvider.Types.Sex.Female,
            }
        },
        { "48 00", new MobileDeviceInfo { SupportsFaceIdOrBiometric = false } },
        { "AA 06 02 28 00", new DeviceInfo { Desktop = new() { HasTouchscreen = false } } },
        { "B2 06 00", new AppPlatformInfo { Windows = new() } },
        {
            "08 02 12 03 31 2E 32 AA 06 00",
            new AppPlatformInfo { Platform = AppPlatform.Android, AppVersion = "1.2", Android = new() }
        },
        { "2A 03 61 62 63", new AttributionInfo { ReferrerSource = "abc" } },
        { "22 00", new AttributionInfo { Campaign = "" } },
        { "08 07", new PrivacyLimitationEntry { Regulation = (PrivacyRegulation)7 } },
    };

    /// <summary>
    /// Fields are written by number, not in the order of the initializer: the row with StringValue,
    /// ServerSavedAt and BulkVersion comes out as fields 5, 6 and 100. In the SaveMyStatesRequest
    /// row, 16 is the hex length of the nested state, so it must follow any change to
    /// UserDataState.
    /// </summary>
    public static TheoryData<string, IMessage> Storage => new()
    {
        { "0A 06 55 73 65 72 49 64 A2 06 03 61 62 63", new UserProperty { Name = "UserId", StringValue = "abc" } },
        { "A2 06 00", new UserProperty { StringValue = "" } },
        { "A8 06 00", new UserProperty { IntValue = 0 } },
        { "B0 06 00", new UserProperty { BoolValue = false } },
        { UserDataState, UserData },
        { $"0A 16 {UserDataState} 10 01", new SaveMyStatesRequest { States = { UserData }, Force = true } },
        { "10 01", new SaveMyStatesRequest { Force = true } },
        {
            "0A 0F 55 70 64 61 74 65 64 55 73 65 72 44 61 74 61 12 03 31 2E 30 18 01 A2 06 00",
            new State(UserData) { Key = "UpdatedUserData", StringValue = "" }
        },
        { "18 " + MinusOne, new State { StateVersion = -1 } },
        { "2A 00 30 00 A2 06 00", new State { StringValue = "", ServerSavedAt = new(), BulkVersion = 0 } },
        {
            "0A 09 41 70 70 43 6F 6E 66 69 67 10 03 AA 06 00",
            new Config { Key = "AppConfig", Version = 3, StructValue = new() }
        },
        { "0A 00", new GetActiveConfigResponse { Config = new() } },
        { "0A 00", new GetTimeResponse { Time = new Timestamp() } },
        { "0A 00 12 04 70 6F 6E 67", new PingResponse { Timestamp = new(), Pong = "pong" } },
    };

    /// <summary>
    /// A map entry travels as a small message with the key as field 1 and the value as field 2, so
    /// "a" = 5 becomes 0A 01 61 10 05. Floats and doubles have a fixed size with the low byte
    /// first. Varints also put the low seven bits first: 3600 is 28 * 128 + 16, hence 90 1C.
    /// </summary>
    public static TheoryData<string, IMessage> Economy => new()
    {
        { "42 05 0A 01 61 10 05", new EconomyItem { CustomIntProperties = { ["a"] = 5 } } },
        { "4A 0C 0A 01 78 11 00 00 00 00 00 00 E0 3F", new EconomyItem { CustomDoubleProperties = { ["x"] = 0.5 } } },
        { "A2 06 00", new EconomyItemMechanics { CustomMechanics = new() } },
        {
            "0D 00 00 C8 42 20 01",
            new DurabilityEconomyItemMechanicsConfig { MaxDurability = 100, DegradationType = DegradationType.Time }
        },
        { "18 00 20 00", new UpdateUserBalanceRequest { ForceUpdate = false, NewVersion = 0 } },
        { "22 00 38 " + MinusOne, new UserBalanceChangeOperation { Reason = "", DeltaAmount = -1 } },
        { "0A 01 78 B2 06 00", new UpdatedMechanicsState { Name = "x", Durability = new() } },
        { "0A 00", new GetUserBalanceRequest { Options = new() } },
        { "08 05 10 90 1C", new RefillEconomyItemMechanicsConfig { RefillAmount = 5, RefillIntervalSeconds = 3600 } },
        { "08 01", new StarterEconomyItemMechanicsState { IsApplied = true } },
        { $"18 {MinusOne} 22 00", new StarterEconomyItemMechanics { ProcessingOrder = -1, Config = new() } },
        { "08 07 12 02 10 64", new UserBalance { Version = 7, Items = { new UserBalanceItem { Amount = 100 } } } },
        {
            "08 03 12 06 08 02 12 02 10 0A",
            new UpgradeEconomyItemMechanicsConfig
            {
                MaxLevel = 3,
                UpgradeRequirements =
                {
                    new UpgradeRequirement { Level = 2, Items = { new UpgradeRequirementItem { Amount = 10 } } },
                },
            }
        },
    };

    [Theory]
    [MemberData(nameof(SignIn))]
    [MemberData(nameof(Storage))]
    [MemberData(nameof(Economy))]
    public void AMessageEncodesToItsBytesAndBack(string hex, IMessage message)
    {
        // The parser comes from the message's own descriptor, which lets one test serve rows of
        // different types.
        var decoded = message.Descriptor.Parser.ParseFrom(Bytes(hex));

        Assert.Equal(Bytes(hex), message.ToByteArray());
        Assert.Equal(message, decoded);
        // Equality ignores presence; the bytes do not.
        Assert.Equal(Bytes(hex), decoded.ToByteArray());
    }

    /// <summary>
    /// Tag 20 is field 4, which RestoreInquiry doesn't know, and it arrives before the known field
    /// 100. The parser keeps it aside with its value 5, and writing puts the known fields first, so
    /// the two change places.
    /// </summary>
    [Fact]
    public void AFieldOfANewerPeerIsKeptAndWrittenAfterTheKnownOnes()
    {
        var inquiry = RestoreInquiry.Parser.ParseFrom(Bytes("20 05 A0 06 01"));

        Assert.True(inquiry.SkipRestore);
        Assert.Equal(Bytes("A0 06 01 20 05"), inquiry.ToByteArray());
    }

    /// <summary>
    /// Position on the wire decides, not the field number: Starter has the lower number but arrives
    /// last and replaces the alternative before it. In the property, the integer 5 replaces the
    /// text "a" although the two differ in type.
    /// </summary>
    [Fact]
    public void TheLastAlternativeOnTheWireWins()
    {
        var state = UpdatedMechanicsState.Parser.ParseFrom(Bytes("AA 06 00 A2 06 00"));
        var property = UserProperty.Parser.ParseFrom(Bytes("A2 06 01 61 A8 06 05"));

        Assert.Equal(UpdatedMechanicsState.StateOneofCase.Starter, state.StateCase);
        Assert.Equal(new UserProperty { IntValue = 5 }, property);
    }

    /// <summary>
    /// A field without presence is skipped when it compares equal to zero, which holds for negative
    /// zero, so its sign is lost on the wire. NaN equals nothing and is written, as one tag byte
    /// and four bytes of float.
    /// </summary>
    [Fact]
    public void NegativeZeroIsLeftOutLikeZeroAndNotANumberIsWritten()
    {
        Assert.Empty(new DurabilityEconomyItemMechanicsConfig { MaxDurability = float.NegativeZero }.ToByteArray());
        Assert.Equal(5, new DurabilityEconomyItemMechanicsConfig { MaxDurability = float.NaN }.CalculateSize());
    }

    /// <summary>
    /// FromHexString accepts only pairs of hex digits, so the spaces that keep the rows readable
    /// have to go first.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
