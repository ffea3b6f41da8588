using Microsoft.Extensions.DependencyInjection;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;
using Velmora.Online.Backend;
using Velmora.Online.Requests;
using Velmora.TestHost.Faults;

namespace Velmora.Online.Tests;

public sealed class LoginTests : OnlineRig
{
    private EmbeddedBackend Backend => Get<EmbeddedBackend>();

    private IReadOnlyDictionary<string, int> Statistics =>
        Finish(Backend.GetStatistics(PlayFabLogin.SessionTicket)).Result!;

    [Fact]
    public void TheDeviceKeepsItsAccountAndItsCredentialsStaySecret()
    {
        Start();
        var (player, ticket) = (PlayFabLogin.PlayFabId, PlayFabLogin.SessionTicket);
        Assert.Null(Finish(Login.SetUserDataPF("key", "value")).Error);
        Assert.Equal(1, Statistics["DataVersion"]);

        Restart(() => Assert.Empty(PlayFabLogin.PlayFabId));

        Assert.Equal(player, PlayFabLogin.PlayFabId);
        Assert.Equal("value", Finish(Login.GetUserDataPF()).Result!["key"]);
        var refusal = Assert.IsType<BackendException>(Finish(Backend.GetUserData(ticket)).Error);
        Assert.Equal(BackendError.NotAuthenticated, refusal.Code);

        var idFile = PathOf("device/id");
        var deviceId = File.ReadAllText(idFile);
        string[] files = [EmbeddedBackend.FILE_PATH, Analytics.EventJournal.FILE_PATH];
        var exposed = string.Concat(Host.Log.Lines.Concat(files.Select(PathOf).Select(File.ReadAllText)));
        Assert.All([deviceId, ticket], secret => Assert.DoesNotContain(secret, exposed));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(idFile));
        }
    }

    [Theory]
    [InlineData(Fault.Fail, 0, BackendError.Unreachable)]
    [InlineData(Fault.Stall, 0, BackendError.TimedOut)]
    [InlineData(Fault.Late, 8, BackendError.TimedOut)]
    [InlineData(Fault.Late, 2, null)]
    public void ALoginEndsExactlyOnce(Fault fault, double lateSeconds, BackendError? expected)
    {
        (Faults.Backend.Fault, Faults.Backend.LateSeconds) = (fault, lateSeconds);
        List<BackendError?> outcomes = [];
        Start(seconds: 0);
        PlayFabLogin.OnLoginSuccess += _ => outcomes.Add(null);
        PlayFabLogin.OnPlayFabError += error => outcomes.Add(error.Code);
        var cloudCopy = Cloud.Init();

        Host.Run(15);

        Assert.Equal([expected], outcomes);
        Assert.Equal((expected is null, expected is not null), (Login.IsLoggedIn, Login.IsSilentlyAuthenticateFailed));
        Assert.True(cloudCopy.IsDone);
        Assert.Equal(expected, (cloudCopy.Error as BackendException)?.Code);
    }

    [Fact]
    public void TheOfflineSettingRefusesEverythingAndStoresNothing()
    {
        Host.Settings = Host.Settings with { Offline = true };
        Override = services => services.AddSingleton<IReachability, SettingsReachability>();
        Start();

        Assert.Equal("Not Logged In", Cloud.Init().Error?.Message);
        Assert.Equal("Not Logged In", Login.SetUserDataPF("key", "value").Error?.Message);
        Assert.Equal("Client Not Logged In", Login.UpdateHardCurrencyPF(1, "GO").Error?.Message);
        Assert.Equal("", Login.GetUserInventoryPF("GO").Error?.Message);
        Login.Flush();
        Assert.False(File.Exists(PathOf(EmbeddedBackend.FILE_PATH)));
    }

    [Fact]
    public void AResetFlagFailsTheWriteThatMeetsItAndEveryLaterOne()
    {
        Start();
        Finish(Backend.UpdateStatistic(PlayFabLogin.SessionTicket, "Reset", 2));

        Assert.Equal("Reset", Finish(Login.SetUserDataPF("key", "value")).Error?.Message);
        Host.Run(0.5);

        Assert.Equal(0, Statistics["Reset"]);
        Assert.Equal("Reset", Login.SetUserDataPF("key", "value").Error?.Message);
        Assert.Null(Finish(Login.GetUserDataPF()).Result);
    }

    [Theory]
    [InlineData(-2.7, 98)]
    [InlineData(2.7, 102)]
    [InlineData(0, 100)]
    public void ACurrencyChangesByWholeNumbers(double amount, double balance)
    {
        Start();

        Finish(Login.UpdateHardCurrencyPF(amount, "GO"));

        Assert.Equal(balance, Finish(Login.GetUserInventoryPF("GO")).Result);
        Assert.Equal(100, Finish(Login.GetUserInventoryPF("XX")).Result);
    }

    [Fact]
    public void ACurrencyRequestThatThrowsFails()
    {
        Start();
        Faults.OnBackendWrite += _ => throw new InvalidOperationException("Broken client");

        Assert.Equal("Broken client", Login.UpdateHardCurrencyPF(-5, "GO").Error?.Message);
    }

    [Theory]
    [InlineData("{\"trunc")]
    [InlineData("{\"hash\":null}")]
    [InlineData("{\"hash\":{\"PlayerId\":\"1\"}}")]
    public void DamagedAccountsAreSetAsideForTheLastGoodCopy(string damage)
    {
        Start();
        Login.SetUserDataPF("key", "older");
        Login.Flush();
        Login.SetUserDataPF("key", "newer");

        Restart(() => File.WriteAllText(PathOf(EmbeddedBackend.FILE_PATH), damage));

        Assert.NotNull(Finish(Login.GetUserDataPF()).Result);
        Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(PathOf(DamagedFiles.FOLDER)))));
    }

    [Theory]
    [InlineData(true, Fault.None, Fault.None, new[] { true })]
    [InlineData(true, Fault.Late, Fault.Late, new[] { true })]
    [InlineData(true, Fault.None, Fault.Fail, new[] { false })]
    [InlineData(true, Fault.None, Fault.Stall, new[] { false })]
    [InlineData(false, Fault.None, Fault.None, new bool[0])]
    public void SigningInHaltsGameTimeAndLinksTheAccount(bool confirms, Fault social, Fault backend, bool[] expected)
    {
        Start();
        (Faults.Social.Fault, Faults.Backend.Fault) = (social, backend);
        List<bool> links = [];
        Login.OnFacebookLogin += links.Add;

        Login.FacebookLogin();
        Assert.Equal(0, GameTime.Scale);
        Player.Choose(confirms);
        Host.Run(10);
        Login.FacebookLogout();

        Assert.Equal(1, GameTime.Scale);
        Assert.Equal([.. expected, false], links);
    }
}
