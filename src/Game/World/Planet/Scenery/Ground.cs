namespace Velmora.Game.World.Planet.Scenery;

/// <summary>The crust, and below it the rock of every slot, as deep as the camera can see.</summary>
internal sealed class Ground : Node
{
    private const int SLOTS = MainArtGetter.MOST_SHAFTS + 4;

    private readonly Prop[] terrains = new Prop[SLOTS];
    private readonly Prop[] finds = new Prop[SLOTS];

    public Ground(MainArtGetter rocks)
    {
        MainArtConfig? above = null;
        for (var index = 0; index < SLOTS; index++)
        {
            var rock = rocks.GetMainArtConfigById(Math.Min(index, MainArtGetter.MOST_SHAFTS - 1));
            terrains[index] = new Prop(rock.TerrainSprite);
            finds[index] = bury(index);
            var slot = new Node(terrains[index], new Prop(rock == above ? null : rock.SeamSprite), finds[index])
            {
                Extent = Sheet.Box(0, -12, Screen.WIDTH, Sheet.SLOT_HEIGHT + 1),
            };
            Add(slot.Placed(0, Sheet.FIRST_SLOT + (Sheet.SLOT_HEIGHT * index)));
            above = rock;
        }

        Add(Crust);
    }

    public Prop Crust { get; } = new();

    public List<SpriteRenderer> Fossils { get; } = [];

    public List<SpriteRenderer> Relics { get; } = [];

    /// <summary>Clears a slot for its shaft.</summary>
    /// <returns>The slot's rock.</returns>
    public SpriteRenderer Dig(int index)
    {
        finds[index].Active = false;
        return terrains[index];
    }

    // Fossils keep to the left and relics to the right, clear of the buy button; some slots hold nothing.
    private Prop bury(int index)
    {
        var find = new Prop { IsCrisp = false, Rotation = (index * 37 % 50) - 25 };
        var wander = index * 13 % 20;
        if (index % 3 == 1)
        {
            Fossils.Add(find.Placed(50 + wander, 80 + wander));
        }
        else if (index % 6 is 0 or 2)
        {
            Relics.Add(find.Placed(426, 66 + wander));
        }

        return find;
    }
}
