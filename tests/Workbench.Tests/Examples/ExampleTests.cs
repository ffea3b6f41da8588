using Velmora.Engine.Widgets;
using Velmora.Foundation.Storage;
using Velmora.Game.World.Audio;
using Velmora.TestHost;
using Velmora.Workbench.Examples;
using Velmora.Workbench.Examples.Gallery;
using Velmora.Workbench.Examples.ItemLists;
using Velmora.Workbench.Examples.Languages;
using Velmora.Workbench.Examples.Rest;
using Velmora.Workbench.Examples.Sockets;

namespace Velmora.Workbench.Tests.Examples;

public sealed class ExampleTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(null, Example.Options);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ItemsLogTheirActionsAndEachGetsItsOwnValuesBack()
    {
        var log = new ItemListsExample().Run(game);
        Assert.Equal(
            [
                "Button clicked", "id: 0", "ObjName: Miner", "ObjId: index:0, coin 10",
                "Data: slider1Value: 0.75, slider2Value: 0.25", "1PopupItemActionDataExample1",
                "input field", "Data: inputText: Dig deeper", "2PopupItemActionDataExample2",
            ],
            log.Take(9));
        Assert.Equal(
            ["OnCoinsChanged: 1", "OnCoinsChanged: 2", "OnForceChanged: 0.5", "OnInputsChanged :To the stars"],
            log.TakeLast(4));
        Assert.Equal(0.75f, Preferences.GetFloat($"{typeof(PopupItemExample1).FullName}_0_sv1"));

        var again = game.Stage.Root.Add(new TestPopupItemListManager());
        game.Step();
        Assert.Equal([0.75f, 0.25f, 0, 0, 0, 0, 0.5f, 1, 0.5f], again.FindAll<Slider>().Select(slider => slider.Value));
        Assert.Subset(game.Texts(again).ToHashSet(), new HashSet<string> { "Dig deeper", "2", "To the stars" });
    }

    [Fact]
    public void TheLabelsFollowTheLanguageAndItsNumberWrapsAround()
    {
        var log = new LanguagesExample().Run(game);
        Assert.Equal(["English", "Hello | This is just a test | Bye | RU", "11"], log.Take(3));
        Assert.Equal(["Russian", "Привет | Это просто проверка | Пока | EN"], log.TakeLast(2));

        for (var language = 30; language <= 41; language++)
        {
            game.Press(Engine.Input.Key.U);
        }

        Assert.Equal(0, Preferences.GetInt("SystemLanguage", -1));
    }

    [Fact]
    public void TheGalleryDrawsReusesItsEffectsAndItsRocketRoars()
    {
        Assert.Equal(["Effects played: 18. Copies made for them: 6."], new EffectsExample().Run(game));
        Assert.NotNull(AudioManager.Instance.CurrentAudioElement);
        game.Render().Dispose();
    }

    [Fact]
    public void TheRestAndSocketClientsTalkToTheirLoopbackServers()
    {
        var rest = new RestExample().Run(game);
        Assert.Contains("Test name Nova", rest);
        Assert.Contains("Response: <h1>Welcome</h1>", rest);
        Assert.Contains(rest, line => line.Contains("/api/test?apiVersion=1&testParam=Orion", StringComparison.Ordinal));

        var socket = new WebSocketExample().Run(game);
        Assert.Equal(["Hi, Nova", "Life from 7 to 9"], socket.Where(line => !line.StartsWith("<WS>", StringComparison.Ordinal)));
    }
}
