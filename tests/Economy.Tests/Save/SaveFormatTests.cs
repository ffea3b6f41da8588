/*
 * Pins the text of the save files and what loading makes of values at the edge of what is
 * accepted. Most tests write records straight into the data folder, restart so that the game reads
 * them, and then compare files, state or logged errors. Because whole texts are compared, a change
 * in field order, number format or date format fails here.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Save;

namespace Velmora.Economy.Tests.Save;

public sealed class SaveFormatTests : EconomyTest
{
    /// <summary>
    /// A duration has its days before the dot: 115740.17:46:40 is 10,000,000,000 seconds.
    /// </summary>
    private static readonly string userRecord = oneLine("""
        {"Coins":"1.5E+20","Gold":"1234.5","Inventory":{"boosts":{"1":2}},"UnlockedAreasId":[0,1],"CurrentAreaId":0,
        "SharedActiveBoosts":[{"ConfigId":3,"Multiplier":2,
        "Timer":{"duration":"115740.17:46:40","startTime":"2027-01-01T00:00:00.12Z"}}],"CD":"2027-03-01T12:00:00Z"}
        """);

    /// <summary>
    /// Dates stand with and without a fraction, and one without the Z; each must come back in the
    /// form it has here.
    /// </summary>
    private static readonly string areaRecord = oneLine("""
        {"Id":0,"WD":{"DL":1,"DC":"0","M":null},"LD":{"DL":2,"DC":"7.25","M":null},
        "MNS":[{"DL":5,"DC":"1E-05","M":"b"},{"DL":0,"DC":"0","M":null}],
        "MNGS":[{"MId":"b","MCId":1,"MN":"Name Name","L":0,"AT":"1000-01-01T00:00:00.0000000Z",
        "UT":{"duration":"1.12:00:00","startTime":"2027-03-01T11:00:00Z","baseUnlockingCost":25.0}}],"PL":1,
        "NMUT":{"duration":"04:00:00","startTime":"0001-01-01T00:00:00","baseUnlockingCost":2.5},"UT":null,
        "ED":"2027-03-01T10:20:30.1234567Z","AB":[{"ConfigId":1,"Multiplier":2,
        "Timer":{"duration":"01:00:00","startTime":"2027-03-01T11:30:00Z"}}],"CD":"2027-03-01T12:00:00Z"}
        """);

    /// <summary>
    /// German writes a decimal comma and Thai counts years in the Buddhist calendar, so a number or
    /// date formatted in the device's language would change the text.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    public void RecordsComeBackLetterForLetter(string culture)
    {
        using var language = new CultureScope(culture);

        load(userRecord, areaRecord);
        // The warehouse's stock is not kept: the record must still say 0 for it after the save.
        Planet.Warehouse.Coins = 9;
        Game.SaveAll();

        Assert.Equal(userRecord, File.ReadAllText(PathOf("user.json")));
        Assert.Equal(areaRecord, File.ReadAllText(PathOf("area_0.json")));
        Assert.Equal(
            """{"AppLaunchDate":"2027-03-01T12:00:00Z","IsWelcomePackBought":false}""",
            File.ReadAllText(PathOf("shopData.json")));
        // The shared x2 and the planet's own x2 add up to 4.
        Assert.Equal((1.5e20, 4, false), (User.Coins, Planet.BoostMultiplier, Planet.IsFirstOpen));
        Assert.Equal(Worker.State.WalkingToJob, Planet.Mines[0].Workers[0].CurrentState);
        Assert.Contains("notify penny", Calls);
    }

    /// <summary>
    /// From 1E+15 on the exponent form is used. Rounding the largest double to fifteen digits would
    /// give 1.79769313486232E+308, which is beyond the range of a double, so the last digit stays
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(999_999_999_999_999, "999999999999999")]
    [InlineData(1e15, "1E+15")]
    [InlineData(1.234567890123456e20, "1.23456789012346E+20")]
    [InlineData(double.MaxValue, "1.79769313486231E+308")]
    [InlineData(1.797693134862315e308, "1.79769313486231E+308")]
    public void AmountsKeepFifteenDigits(double amount, string text) => Assert.Equal(text, AmountText.Format(amount));

    [Fact]
    public void TheLargestAmountReadsBackAlsoAsItWasOnceWritten()
    {
        User.Coins = double.MaxValue;
        // The sum overflows to infinity, yet the save holds the largest amount. The text ending in
        // 232, though too large for a double, is read as the largest double without an error,
        // unlike 1E+999, which makes a record unusable.
        User.Coins += double.MaxValue;
        SaveAndRestart();
        Assert.Equal(1.79769313486231e308, User.Coins);

        File.WriteAllText(PathOf("user.json"), """{"Coins":"1.79769313486232E+308","Gold":"1.79769313486232E+308"}""");
        Restart();

        Assert.Equal((double.MaxValue, double.MaxValue), (User.Coins, User.Gold));
        Assert.Empty(Errors);
    }

    [Fact]
    public void WhatTheConfigurationNoLongerHasIsLoggedAndDropped()
    {
        load(
            userRecord.Replace("\"ConfigId\":3", "\"ConfigId\":9").Replace("\"1\":2", "\"9\":2")
                .Replace("\"CurrentAreaId\":0", "\"CurrentAreaId\":9"),
            areaRecord.Replace("\"ConfigId\":1", "\"ConfigId\":9").Replace("\"MCId\":1", "\"MCId\":9"));

        // The unknown current area falls back to planet 0. The three boost errors are for the
        // shared, the stored and the planet's boost. Dropping the boss causes a second error, as
        // the first shaft still names him.
        Assert.Equal((0, 0, 0), (Planet.Id, Planet.ActiveBoosts.Count, User.Inventory.Boosts.Count));
        Assert.Equal(3, Errors.Count(line => line.StartsWith("No boost config", StringComparison.Ordinal)));
        Assert.Contains("No manager config found in area '0', w/ id '9'!", Errors);
        Assert.Contains("No manager found in area '0' managers, w/ id 'b'!", Errors);
    }

    [Theory]
    [InlineData("""{"Id":0,"MNS":[{"DL":11}]}""", "No UpgradeConfig for Mine with id: 0 level:11 in area: 0")]
    [InlineData("""{"Id":0,"WD":{"DL":11}}""", "No UpgradeConfig for WareHouse with level:11 in area: 0")]
    [InlineData("""{"Id":0,"LD":{"DL":11}}""", "No UpgradeConfig for Lift with level:11 in area: 0")]
    [InlineData("""{"Id":0,"PL":2}""", "No Prestige Config for Area with id 0 and prestige level 2")]
    public void ASaveThatCannotBeBuiltLoadsNothingAndStaysPut(string record, string message)
    {
        File.WriteAllText(PathOf("area_0.json"), record);

        // These records are sound but ask for levels the configuration lacks, so Start throws and
        // the file is not set aside as a damaged one would be.
        Assert.Equal(message, Assert.Throws<MissingConfigException>(() => Game.Start()).Message);
        Assert.False(Game.Areas.IsLoaded);
        Assert.Equal(record, File.ReadAllText(PathOf("area_0.json")));
    }

    [Fact]
    public void UnsoundCloudRecordsAreSkipped()
    {
        // The result is keyed by the Id inside the record, 0, and not by the 7 it was sent under.
        var records = Game.Saves.ConvertCloudData(new Dictionary<string, string> { ["7"] = areaRecord, ["1"] = "{" });

        Assert.Equal([0], records.Keys);
        Assert.Empty(Game.Saves.ConvertCloudData(null));
        Assert.Null(SaveService.JsonToUserSaveData("[]"));
        Assert.Equal(2, Errors.Count);
    }

    private void load(string user, string area)
    {
        // Nothing is saved between writing and restarting, as a save would overwrite the planted
        // records.
        File.WriteAllText(PathOf("user.json"), user);
        File.WriteAllText(PathOf("area_0.json"), area);
        Restart();
    }

    /// <summary>
    /// Joins the wrapped literals above, since the game writes each record on a single line.
    /// </summary>
    private static string oneLine(string text) => text.ReplaceLineEndings("");
}
