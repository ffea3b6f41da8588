/*
 * Draws a column of variable length from sections that are all built up front. Reach shows as many
 * as are needed, moves the cap below them and returns the new end.
 */
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Departments;

/// <summary>The elevator's column, from the ground down to its buffer.</summary>
internal sealed class ElevatorShaft : Node
{
    private readonly Node sections = [];
    private readonly Prop cap = new("elevator-cap");

    public ElevatorShaft()
    {
        this.With(new Prop("elevator-head"), sections, cap);
        for (var slot = 0; slot < MainArtGetter.MOST_SHAFTS; slot++)
        {
            sections.Add(new Prop("elevator-shaft").Placed(0, bottomOf(slot)));
        }
    }

    /// <returns>Where it now ends, in pixels.</returns>
    public float Reach(int slots)
    {
        // Reach(3) shows sections 0 to 2 and puts the cap where section 3 would begin. Reach(0)
        // hides them all, and the cap sits at the first slot.
        for (var slot = 0; slot < sections.Children.Count; slot++)
        {
            sections.Children[slot].Active = slot < slots;
        }

        cap.Placed(0, bottomOf(slots));
        return bottomOf(slots);
    }

    private static float bottomOf(int slots) => Sheet.FIRST_SLOT + (Sheet.SLOT_HEIGHT * slots);
}
