/*
 * Checks how popups queue up, one on screen at a time, and how they open, close and fail.
 * ShowPopup returns an operation that completes when its popup's turn comes, or carries an error
 * if the popup cannot be made. The tests queue several popups, close the front one by key, tap or
 * call, and look at what follows. They share one game field, started afresh for each test.
 */
using Velmora.Economy.Ports;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Game.Ui.Controls;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Bosses;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Screens;
using Velmora.Game.World.Audio;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Popups;

public sealed class PopupQueueTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no queue carries over; Dispose
    /// then ends the game.
    /// </summary>
    private readonly TestGame game = TestGame.Start(Saves.OneShaft);

    public void Dispose() => game.Dispose();

    [Fact]
    public void PopupsTakeTurnsEachWithItsSound()
    {
        var first = game.Popups.ShowPopup<CantAffordPopup>(new CantAffordPopupData("need-more-gold"));
        var second = game.Popups.ShowPopup<InfoPopup>(new InfoPopupData());
        game.Popup<CantAffordPopup>();
        // The second operation stays open while the first popup is on screen, and completes only
        // when its own turn comes.
        Assert.Equal((true, false, SoundsType.UiError), (first.IsDone, second.IsDone, LastSound));

        game.Press(Key.Escape);
        Assert.Equal(SoundsType.UiPopupDisappearing, LastSound);
        var info = game.Popup<InfoPopup>();
        Assert.Equal((true, SoundsType.UiPopupAppearing), (second.IsDone, LastSound));

        game.Press(Key.Escape);
        // Escape does not close this popup; it has to be answered with its button.
        Assert.False(info.IsClosing);
        game.Tap(info.OkButton);
        game.Run(0.5);
        // Closing with nothing open reports an error in the returned operation instead of
        // throwing.
        Assert.Equal("No any popup to close", game.Popups.ClosePopup().Error?.Message);
    }

    [Fact]
    public void APopupWithAWalletHidesTheTopBarsFromItsFirstFrameToItsLast()
    {
        // Measured before the popup opens, as the area that its own wallet has to cover.
        var topBar = game.Find<MainScreenTopPanel>().UserCoinsText.ScreenBounds;
        game.Popups.ShowPopup<AddManagerPopup>(new AddManagerPopupData(game.Area.Mines[0]));
        game.Step();
        var popup = Assert.IsType<AddManagerPopup>(game.Popups.CurrentPopup);
        var frames = 0;
        // One counter runs through both loops, growing and shrinking, so the check below can tell
        // that enough frames were looked at.
        for (; !popup.IsSettled; frames++)
        {
            assertOneWallet();
            game.Step();
        }

        game.Press(Key.Escape);
        for (; !popup.IsDestroyed; frames++)
        {
            assertOneWallet();
            game.Step();
        }

        Assert.True(frames > 10, "The popup grew and shrank too fast to show anything.");

        void assertOneWallet()
        {
            var band = Assert.Single(popup.FindAll<WalletBar>()).Parent!;
            // A node's visible opacity is the product of its own and its ancestors': a full band
            // in a half-faded parent would show at 0.5 and let the bars through.
            var opacity = 1f;
            for (var node = band; node is not null; node = node.Parent)
            {
                opacity *= node.Opacity;
            }

            Assert.Equal(1, opacity);
            // The intersection equals the whole top bar only if the band covers it completely.
            Assert.Equal(topBar, topBar.Intersection(band.ScreenBounds));
        }
    }

    [Fact]
    public void AHidingPopupTakesNoInputAndClosesOnlyOnce()
    {
        var (confirmed, closed) = (0, 0);
        game.Popups.ShowPopup<CantAffordPopup>(
            new CantAffordPopupData(null, () => confirmed++) { OnClose = () => closed++ });
        // Waits behind the first popup, so that a stray tap or an extra close would hit it and be
        // noticed.
        game.Popups.ShowPopup<FTUEKeepUpgradingPopup>();
        // The position is kept because the second tap must land on the same spot while the popup
        // is already hiding.
        var ok = game.Popup<CantAffordPopup>().OkButton.ScreenBounds.Center;

        game.TapAt(ok);
        game.TapAt(ok);
        // Both the key and the direct call arrive while the first popup is closing, and neither
        // may count as another close or reach the next one.
        game.Press(Key.Escape);
        game.Popups.ClosePopup();
        game.Run(1);

        Assert.Equal((1, 1), (confirmed, closed));
        Assert.True(game.Popups.CurrentPopup is FTUEKeepUpgradingPopup { IsSettled: true });
    }

    [Fact]
    public void APopupThatCannotBeMadeIsLoggedAndTheQueueGoesOn()
    {
        // Three ways to fail: no template registered under that name, data of the wrong type, and,
        // once a template is registered, a Build that throws.
        var unknown = game.Popups.ShowPopup<UnbuildablePopup>();
        var broken = game.Popups.ShowPopup<CantAffordPopup>(new BasePopupData());
        game.Get<Templates>().Register("Popups/UnbuildablePopup", () => new UnbuildablePopup());
        var unbuilt = game.Popups.ShowPopup<UnbuildablePopup>();
        game.Popups.ShowPopup<InfoPopup>(new InfoPopupData());

        Assert.NotNull(unknown.Error);
        Assert.NotNull(unbuilt.Error);
        Assert.Equal("Wrong popup data was inserted", broken.Error?.Message);
        // The failures were written to the log as faults, so asking it to throw them must do so;
        // without this call they would go unseen here.
        Assert.Throws<GameFaultException>(game.Host.Log.ThrowFaults);
        game.Tap(game.Popup<InfoPopup>().OkButton);
    }

    [Fact]
    public void AQuestionIsAnsweredOnce()
    {
        List<bool> answers = [];
        game.Popups.ShowPopup<YesNoPopup>(new YesNoPopupData("?", "yes", "no", answers.Add));
        var question = game.Popup<YesNoPopup>();

        game.Tap(question.OkButton);
        // This tap and the next hit a question that is already answered; the list must still hold
        // just the first answer.
        game.Tap(question.OkButton);
        game.Tap(question.NoButton);

        Assert.Equal([true], answers);
    }

    /// <summary>
    /// Null when no audio element is current.
    /// </summary>
    private static SoundsType? LastSound => AudioManager.Instance.CurrentAudioElement?.Sound;

    private sealed class UnbuildablePopup : BasePopup
    {
        public override void Init(BasePopupData? data)
        {
        }

        /// <summary>
        /// Throws while the widget is being built, which is later than a missing template would
        /// fail.
        /// </summary>
        protected override Widget Build() => throw new FileNotFoundException();
    }
}
