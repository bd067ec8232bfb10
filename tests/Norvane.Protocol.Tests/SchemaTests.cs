/*
 * Checks the metadata compiled into the protocol assembly rather than any running service.
 * Reflection collects the file descriptors once, and the tests then search them for a service or
 * message by name. What they find is flattened into short strings, so that a changed route, call
 * order or validation rule shows up as a plain text difference. The expected strings are therefore
 * part of the contract and must change together with the schema.
 */
using Buf.Validate;
using Google.Api;
using Google.Protobuf.Reflection;
using Norvane.Protocol.Functional.Auth.V1;

namespace Norvane.Protocol.Tests;

/// <summary>What the descriptors tell a peer: the call paths, the REST routes and the validation rules.</summary>
public sealed class SchemaTests
{
    private const string Package = "norvane.protocol.functional.";

    /// <summary>
    /// Generated code puts each descriptor in a static class whose name ends in Reflection, with a
    /// static Descriptor property, hence the null target for GetValue. Session only serves to find
    /// the assembly.
    /// </summary>
    private static readonly FileDescriptor[] Files =
    [
        .. typeof(Session).Assembly.GetTypes()
            .Where(type => type.FullName!.StartsWith("Norvane.") && type.Name.EndsWith("Reflection"))
            .Select(type => (FileDescriptor)type.GetProperty("Descriptor")!.GetValue(null)!),
    ];

    [Fact]
    public void EveryFileIsCompiledUnderThePathOfItsPackage()
    {
        Assert.Equal(33, Files.Length);
        // A package norvane.protocol.functional.auth.v1 demands a file name that starts with
        // norvane/protocol/functional/auth/v1/. The added slash stops v1 from matching a folder
        // such as v10.
        Assert.All(Files, file => Assert.StartsWith(file.Package.Replace('.', '/') + "/", file.Name));
    }

    [Theory]
    [InlineData(
        "account.v1.AccountV1Service",
        "Link Post /account/v1/link *",
        "UpdateInstallationAttribution Post /account/v1/attribution *",
        "UpdateMyCustomUserProperties Post /account/v1/user-properties *",
        "ListMyUserProperties Get /account/v1/user-properties",
        "ListMyCustomUserProperties Get /account/v1/user-properties/custom",
        "DeleteMyCustomUserProperties Patch /account/v1/user-properties *")]
    [InlineData(
        "auth.v1.AuthV1Service",
        "Authenticate Post /auth/v1/authenticate *",
        "SessionRefresh Post /auth/v1/session/refresh *")]
    [InlineData("configstorage.v1.ConfigStorageV1Service", "GetActiveConfig Get /config-storage/v1/key/{key}")]
    [InlineData("demo.v1.DemoV1Service", "Ping Post /demo/v1/ping", "Echo Post /demo/v1/say *")]
    [InlineData(
        "economy.v1.EconomyV1Service",
        "GetUserBalance Get /economy/v1/user-balance",
        "UpdateUserBalance Post /economy/v1/user-balance *")]
    [InlineData(
        "statestorage.v1.StateStorageV1Service",
        "ListMyStates Get /state-storage/v1/users/me",
        "GetMyState Get /state-storage/v1/users/me/{key}",
        "SaveMyStates Post /state-storage/v1/users/me *",
        "ListUserStates Get /state-storage/v1/users/{user_uid}",
        "GetUserState Get /state-storage/v1/users/{user_uid}/{key}")]
    [InlineData("system.v1.SystemV1Service", "GetTime Get /system/v1/get-time")]
    public void AServiceOffersItsUnaryCallsInOrder(string name, params string[] calls)
    {
        // Single fails on a missing service as well as on a duplicate one, so a wrong name can't
        // pass unnoticed.
        var service = Files.SelectMany(file => file.Services).Single(service => service.FullName == Package + name);

        Assert.Equal(calls, service.Methods.Select(Describe));
        Assert.DoesNotContain(service.Methods, method => method.IsClientStreaming || method.IsServerStreaming);
    }

    [Theory]
    [InlineData("AuthenticateRequest", "1! 2! 3! 4! 5! 6! 7!")]
    [InlineData("State", "1! 2! 3!")]
    [InlineData("DeleteMyCustomUserPropertiesRequest", "1!")]
    [InlineData("DeviceInfo", "1:100 2:150")]
    [InlineData("AppPlatformInfo", "2:50 4:255")]
    [InlineData("AttributionInfo", "1:50 2:100 3:255 4:255 6:50")]
    public void RequiredFieldsAndLongestTextsTravelInTheDescriptors(string name, string expected)
    {
        var message = Files.SelectMany(file => file.MessageTypes).Single(message => message.Name == name);

        // Fields without a rule are skipped, and the others come out in number order. Required
        // wins over a length, so a field with both shows only the mark. A rule that isn't required
        // has to be a string rule, because String is null for other kinds; field 2 with at most
        // 150 characters gives 2:150.
        var rules =
            from field in message.Fields.InFieldNumberOrder()
            let rule = field.GetOptions()?.GetExtension(ValidateExtensions.Field)
            where rule is not null
            select field.FieldNumber + (rule.Required ? "!" : $":{rule.String.MaxLen}");

        Assert.Equal(expected, string.Join(' ', rules));
    }

    private static string Describe(MethodDescriptor method)
    {
        // The verb's path is a oneof, so the getters of the unset verbs return empty text and
        // joining the three yields the one path. A call without a body would end in a space, which
        // TrimEnd removes: Ping gives "Ping Post /demo/v1/ping".
        var route = method.GetOptions().GetExtension(AnnotationsExtensions.Http);
        return $"{method.Name} {route.PatternCase} {route.Get}{route.Post}{route.Patch} {route.Body}".TrimEnd();
    }
}
