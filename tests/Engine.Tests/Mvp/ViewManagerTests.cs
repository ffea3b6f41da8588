/*
 * Checks how views are opened along paths, closed again and tied to their presenters. Page writes
 * each call it gets into Story, so a test can read the whole life of a view as one text. Screens
 * and Popups only make protected manager methods callable, and both put their views into the same
 * Ui container. Closing takes effect on the next Step, which is why the tests look at the children
 * before and after it.
 */
using Microsoft.Extensions.DependencyInjection;
using Velmora.Engine.Mvp;
using Velmora.Engine.Scene;
using Velmora.Foundation.Promises;
using Velmora.TestHost;

namespace Velmora.Engine.Tests.Mvp;

public sealed class ViewManagerTests : SandboxStage
{
    private readonly Screens screens;
    private readonly Popups popups;

    public ViewManagerTests()
        : base(services => services.AddSingleton<Templates>().BindViewPresenter<PageView, Page>("Views/Page"))
    {
        // Templates can be reached only once the base constructor has built the stage, and the
        // template must be there before a view is opened.
        Stage.Services.GetRequiredService<Templates>().Register("Views/Page", () => new PageView());
        var factory = new PresenterFactory(Stage.Services);
        (screens, popups) = (new Screens(Ui, factory), new Popups(Ui, factory));
    }

    [Fact]
    public void ANewPathKeepsWhatItSharesWithTheOpenOne()
    {
        var (main, shop, item) = (screens.Open("Main"), screens.Open("Main/Shop"), screens.Open("Main/Shop/Item"));
        Assert.Same(item, screens.Open("Main/Shop/Item"));

        var settings = screens.Open("Main/Settings");
        // Main is shared by both paths and stays. The new view goes before the one that is still
        // closing.
        Assert.Equal([settings.View, shop.View], main.View.Children);
        Step();

        // Item goes down together with Shop, the view it was opened under, so it hears of the end
        // but gets no closing call of its own.
        Assert.Equal(["init", "init closing closed", "init closed"], [main.Story, shop.Story, item.Story]);
        Assert.Equal([settings.View], main.View.Children);

        var other = screens.OpenOtherOnTop();
        // On top means that the new view comes after the old one, which remains until the next
        // step.
        Assert.Equal([main.View, other.View], Ui.Children);
        Step();
        Assert.Equal([other.View], Ui.Children);
        Assert.Throws<KeyNotFoundException>(() => screens.ShowView("Other/Nowhere"));
    }

    [Fact]
    public void RepeatedNamesAndViewsThatClosedThemselvesDoNotConfuseThePath()
    {
        // Both parts of the path have the same name, so the manager must tell them apart by place
        // and not by name alone.
        screens.ShowView("Main/Main");
        var other = screens.Open("Other");
        other.View.Close();
        Step();

        // The manager did not close the first Other itself, yet it must notice that it is gone and
        // build a new one.
        Assert.Equal([screens.Open("Other").View], Ui.Children);
        Assert.Equal("init closing closed", other.Story);
    }

    [Fact]
    public void APresenterHearsOfTheEndOnceAndLetsGoOfItsTasks()
    {
        var page = popups.Open();
        // The task is bound to the page, so succeeding after the view has closed must no longer
        // reach this handler.
        var request = new AsyncTask().RegisterForDispose(page).OnSuccess(() => Assert.Fail("The view is gone."));
        var controller = new Controller<PageView>(page.View);

        var transition = page.View.Hide();
        // A second Hide during the transition must not announce the closing again.
        page.View.Hide();
        Assert.Equal(("init closing", false), (page.Story, transition.IsDone));
        Step();
        request.Success();

        Assert.Equal(("init closing closed", true, false), (page.Story, transition.IsDone, page.ViewExists));
        // The two getters fail with different messages: the presenter knows that its view was
        // destroyed, while the controller cannot tell that from a view never created.
        Assert.StartsWith("View (PageView) is already destroyed,", Record.Exception(() => page.View).Message);
        Assert.StartsWith("View (PageView) not created or", Record.Exception(() => controller.View).Message);
    }

    public sealed class PageView : View<Page>;

    public sealed class Page(PageView view) : Presenter<PageView>(view)
    {
        public string Story { get; private set; } = "";

        public override void Init() => Story += "init";

        public override void ViewClosing() => Story += " closing";

        public override void ViewClosed()
        {
            Story += " closed";
            base.ViewClosed();
        }
    }

    private sealed class Screens : BaseUIManager
    {
        public Screens(Node container, PresenterFactory factory)
            : base(container, factory) => Array.ForEach(
                ["Main", "Main/Main", "Main/Shop", "Main/Shop/Item", "Main/Settings", "Other"],
                registerView<Page, PageView>);

        public Page Open(string path) => showView<Page>(path)!;

        public Page OpenOtherOnTop() => showView<Page>(createOnTop: true)!;
    }

    private sealed class Popups(Node container, PresenterFactory factory) : BasePopupManager(container, factory)
    {
        public Page Open() => showPopup<Page, PageView>();
    }
}
