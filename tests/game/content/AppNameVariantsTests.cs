using System.Reflection;

namespace Velquor.Game.Tests.Content;

public sealed class AppNameVariantsTests
{
    [Theory]
    [InlineData(true, "AT", "Tessimar", "AT")]
    [InlineData(true, "at", "Velquor", "at")]
    [InlineData(true, "", "Tessimar", "CH")]
    [InlineData(false, "FR", "Tessimar", "CH")]
    public void The_name_follows_the_last_country_that_was_found(bool isOnline, string found, string name, string remembered)
    {
        using var rig = new ContentRig { IsReachable = isOnline };
        rig.Configs.With("""{"gameNameAndroidConfig":{"alternativeGameNameCountry":"AT, CH"}}""");
        rig.Host.Preferences.SetString("CurrentCountryForAppName", "CH");
        var backend = DispatchProxy.Create<IUserBackendService, CountryLookup>();
        ((CountryLookup)backend).Country = found;

        var service = rig.Get<Context>().Create<AppNameVariantsService>(backend);
        rig.Host.Await(service.Initialize(CancellationToken.None));
        Assert.Equal((name, remembered), (service.AppName, rig.Host.Preferences.GetString("CurrentCountryForAppName")));
    }

    internal class CountryLookup : DispatchProxy
    {
        public string Country { get; set; } = "";

        protected override object? Invoke(MethodInfo? method, object?[]? arguments) =>
            method!.ReturnType == typeof(IpApiData) ? new IpApiData(Country) : Task.FromResult(true);
    }
}
