/*
 * Holds the list that the mega boss popups share. A derived popup calls Fill from Init with a
 * factory for its own cards and places ManagerContainer in Build. Fill also sets Department, which
 * OpenBoss passes on, so it has to come before any click.
 */
using Velmora.Economy.Model;
using Velmora.Economy.Services;

namespace Velmora.Game.Ui.Popups.Bosses;

/// <summary>A card for every kind of mega boss, opened on behalf of one department.</summary>
public abstract class MegaBossListPopup<TItem> : ClosablePopup
    where TItem : MegaBossCard
{
    private readonly List<TItem> items = [];

    public IReadOnlyList<TItem> Items => items;

    protected Column ManagerContainer { get; } = new(gap: 6);

    protected ManagerService ManagerService { get; private set; } = null!;

    protected Department Department { get; private set; } = null!;

    protected void Fill(Department department, Func<TItem> createItem)
    {
        // Set before the cards are made, because a factory may read it.
        Department = department;
        var owned = ManagerService.GetManagers();
        foreach (var kind in ManagerService.GetNotStandardManagers())
        {
            // Added to the container before SetData, which needs the card in the scene.
            var item = ManagerContainer.Add(createItem());
            // A kind without an owned boss gets null, and its card offers hiring.
            item.SetData(kind, owned.FirstOrDefault(boss => boss.ConfigId == kind.Id));
            items.Add(item);
        }
    }

    protected void OpenBoss(int configId) => MoveOnTo<AddManagerPopup>(new AddManagerPopupData(Department, configId));

    [Inject]
    private void construct(ManagerService managerService) => ManagerService = managerService;
}
