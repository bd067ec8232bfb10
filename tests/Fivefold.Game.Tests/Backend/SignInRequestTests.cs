/*
 * Checks the content of the Authenticate request: platform, store and device details, the
 * environment and restore choice, the launch link and the installation id. Each test prepares the
 * rig's simulated engine, shell or Android bridge, signs in through SignInRequest and inspects the
 * message that the network recorded. Everything must be set up before that call, since the request
 * is filled in while signing in. The last test runs two rigs one after the other on a shared data
 * folder, to follow an id across launches.
 */
using Fivefold.Engine.Platform;
using Fivefold.Game.Backend.SignIn;
using Fivefold.Sdks.Android;
using Fivefold.Testing;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.Game.Tests.Backend;

public sealed class SignInRequestTests
{
    /// <summary>
    /// The expected text lists platform, platform info case, store, distribution method and device
    /// info case. Debug builds report Direct. So does Android here, although it is no debug build,
    /// because no installer package name has been set.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.MacEditor, true, "Macos Macos AmazonAppStore Direct Desktop")]
    [InlineData(PlatformKind.MacPlayer, false, "Macos Macos AmazonAppStore Store Desktop")]
    [InlineData(PlatformKind.WindowsPlayer, false, "Windows Windows OneStore Store Desktop")]
    [InlineData(PlatformKind.WindowsEditor, true, "Windows Windows OneStore Direct Desktop")]
    [InlineData(PlatformKind.IPhonePlayer, false, "Ios None AppStore Store Mobile")]
    [InlineData(PlatformKind.Android, false, "Android Android GooglePlayStore Direct Mobile")]
    [InlineData(PlatformKind.LinuxPlayer, false, "Unspecified None Unspecified Store Desktop")]
    public void EachPlatformDescribesItselfAndIsLetIn(PlatformKind platform, bool isDebugBuild, string expected)
    {
        using var rig = new BackendRig();
        rig.Engine.Device.Platform = platform;
        rig.Engine.Application.IsDebugBuild = isDebugBuild;

        var request = SignInRequest(rig);

        var (app, device) = (request.AppPlatformInfo, request.DeviceInfo);
        Assert.Equal(
            expected,
            $"{app.Platform} {app.InfoCase} {request.DistributionPlatform} {request.DistributionMethod} "
                + device.InfoCase);
        // Mobile is null on desktops, where the absent flag counts as false.
        Assert.Equal(platform == PlatformKind.IPhonePlayer, device.Mobile?.SupportsFaceIdOrBiometric ?? false);
        Assert.Equal("Wi-Fi", device.Mobile?.NetworkType ?? device.Desktop.NetworkType);
        Assert.Equal((rig.Engine.Application.Version, AccessMode.Native), (app.AppVersion, request.AccessMode));
        Assert.Equal(new RestoreInquiry { SkipRestore = false }, request.RestoreInquiry);
        // The order matters as well, because the two sequences are compared element by element.
        Assert.Equal(
            ["my_states", "my_custom_user_properties", "app_config", "current_time"],
            request.IncludeFields.Select(field => field.FieldName));
    }

    [Fact]
    public void AndroidReportsItsStoreAndIdentifiersAndKeepsOnlyTheActivity()
    {
        using var rig = new BackendRig();
        rig.Engine.Device.Platform = PlatformKind.Android;
        var phone = rig.Get<SimulatedAndroidBridge>();
        (phone.InstallerPackageName, phone.AdvertisingId, phone.AndroidId) = ("com.android.vending", "ad-1", "id-2");

        var request = SignInRequest(rig);

        Assert.Equal(DistributionMethod.Store, request.DistributionMethod);
        Assert.Equal(new AndroidAppPlatformInfo { Gaid = "ad-1", AndroidId = "id-2" }, request.AppPlatformInfo.Android);
        // One handle stays open after a sign-in. The same count is expected after the second one,
        // so handles must be released even when the calls on them throw.
        Assert.Equal(1, phone.OpenHandles);

        // Each entry makes one of the three lookups fail. A failure is logged and its value sent
        // as empty, while the sign-in itself goes through; without an installer name the method
        // falls back to Direct.
        phone.Missing.UnionWith(["getInstallerPackageName", AndroidClasses.AdvertisingIdClient, "getString"]);
        rig.Log.ExpectError("Exception while fetching android installer package name: ");
        rig.Log.ExpectError("Exception while fetching advertising ID: ");
        rig.Log.ExpectError("Exception while fetching android device ID: ");

        request = SignInRequest(rig);

        Assert.Equal(DistributionMethod.Direct, request.DistributionMethod);
        Assert.Equal(new AndroidAppPlatformInfo { Gaid = "", AndroidId = "" }, request.AppPlatformInfo.Android);
        Assert.Equal(1, phone.OpenHandles);
    }

    /// <summary>
    /// The skip flag ignores case and surrounding spaces, so " TRUE " counts, while "maybe" means
    /// no. The environment name is matched exactly: "Dev" is logged as invalid and gives
    /// Development. Linux keeps its stored environment whatever the link says.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "Development", null, null, "Production", false)]
    [InlineData(PlatformKind.Android, "Development", "prod", " TRUE ", "Production", true)]
    [InlineData(PlatformKind.IPhonePlayer, "Production", "dev", "maybe", "Development", false)]
    [InlineData(PlatformKind.IPhonePlayer, "Production", "Dev", "false", "Development", false)]
    [InlineData(PlatformKind.LinuxPlayer, "Development", "prod", "true", "Development", false)]
    public void OnlyPhonesTakeTheEnvironmentAndTheRestoreFromTheLink(
        PlatformKind platform, string stored, string? linkEnvironment, string? linkSkip, string expected, bool skips)
    {
        using var rig = new BackendRig(settings: ("Environment", stored));
        rig.Engine.Device.Platform = platform;
        // The rows give both link values or neither, which is why linkSkip cannot be null in here.
        if (linkEnvironment is not null)
        {
            rig.Shell.DebugArguments["norvaneEnv"] = linkEnvironment;
            rig.Shell.DebugArguments["skipRestore"] = linkSkip!;
        }

        if (linkEnvironment == "Dev")
        {
            rig.Log.ExpectError("invalid key: Dev for norvaneEnv. Using development environment instead.");
        }

        var request = SignInRequest(rig);

        Assert.Equal((expected == "Development", skips), (request.IsSandbox, request.RestoreInquiry.SkipRestore));
        // The key sent with the very first call proves which environment's settings were used,
        // independently of the sandbox flag.
        Assert.Equal(rig.Settings[$"Norvane:{expected}Key"], rig.Network.Calls[0].Headers["x-norvane-api-key"]);
    }

    /// <summary>
    /// A parameter is removed only if its whole name is LoginId, so NotLoginId stays. In the last
    /// row both occurrences go, the first up to the next "&amp;" with its "#" included, leaving
    /// a=1&amp;b=2. When nothing is left, the question mark goes too.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("fivefold://invite?from=Ann&NotLoginId=1", "fivefold://invite?from=Ann&NotLoginId=1")]
    [InlineData("fivefold://debug?LoginId=secret", "fivefold://debug")]
    [InlineData("fivefold://debug?LoginId=se#cret&a=1&LoginId=again&b=2", "fivefold://debug?a=1&b=2")]
    public void TheLaunchLinkIsUploadedWithoutItsCredential(string link, string? uploaded)
    {
        using var rig = new BackendRig();
        rig.Engine.Application.LaunchUrl = link;

        Assert.Equal(uploaded, SignInRequest(rig).AttributionInfo?.ReferrerSource);
    }

    [Fact]
    public void ANewInstallationIdIsOnDiskBeforeItIsUsedAndNeverChanges()
    {
        using var folder = new TemporaryFolder();
        var options = new HeadlessOptions { DataFolder = folder.Path };
        string id;
        using (var first = new BackendRig(options))
        {
            // The id is requested without signing in, so finding it in the preferences file shows
            // that it was written before any request could carry it.
            id = first.Get<RequestInfoProvider>().GetAuthenticationRequestInfo().InstallationUid;

            Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", id);
            Assert.Contains(Directory.GetFiles(folder.Path, "*pref*"), file => File.ReadAllText(file).Contains(id));
        }

        // The first rig is disposed by now, so the id can only come from the shared folder.
        using var later = new BackendRig(options);
        Assert.Equal(id, SignInRequest(later).InstallationUid);
    }

    /// <summary>
    /// Signs in and returns the newest request, so a test that calls this twice sees the second
    /// one.
    /// </summary>
    private static AuthenticateRequest SignInRequest(BackendRig rig)
    {
        rig.SignIn();
        return rig.Network.CallsTo("Authenticate")[^1].Message<AuthenticateRequest>();
    }
}
