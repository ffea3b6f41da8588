namespace Velmora.Economy.Tests.Save;

public sealed class SaveWritingTests : EconomyTest
{
    [Fact]
    public void SavingSoonWritesOnlyWhatHasChangedBesidesItsDate()
    {
        Game.Saves.SaveSoon(Game.Areas.Areas);
        var first = (user: File.ReadAllText(PathOf("user.json")), area: File.ReadAllText(PathOf("area_0.json")));
        Wait(1);

        Game.Saves.SaveSoon(Game.Areas.Areas);
        Assert.Equal(first, (File.ReadAllText(PathOf("user.json")), File.ReadAllText(PathOf("area_0.json"))));

        User.Coins += 1;
        Game.Saves.SaveSoon(Game.Areas.Areas);
        Assert.NotEqual(first.user, File.ReadAllText(PathOf("user.json")));
        Assert.Equal(first.area, File.ReadAllText(PathOf("area_0.json")));
    }

    [Fact]
    public void WhatTheDiskRefusedLandsWithTheNextWrite()
    {
        var blocker = Directory.CreateDirectory(PathOf("user.json.tmp"));
        User.Coins = 1234;

        Game.Saves.SaveSoon(Game.Areas.Areas);
        Assert.False(File.Exists(PathOf("user.json")));
        Assert.True(Game.Resources.HasFailedWrites);
        blocker.Delete();
        Game.Saves.SaveAreaData(Planet);

        Assert.Contains("\"Coins\":\"1234\"", File.ReadAllText(PathOf("user.json")), StringComparison.Ordinal);
        Assert.False(Game.Resources.HasFailedWrites);
        Assert.Contains("Could Not Write user.json", Assert.Single(Errors), StringComparison.Ordinal);
    }
}
