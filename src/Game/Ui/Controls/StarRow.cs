/*
 * Shows a level as a fixed row of stars, which SetLevel refills in place.
 */
namespace Velmora.Game.Ui.Controls;

/// <summary>A level in stars: level 0 already has one.</summary>
public sealed class StarRow : Row
{
    private readonly Image[] stars;

    public StarRow(int count, float size = 22)
        : base(gap: 1)
    {
        stars = [.. Enumerable.Range(0, count).Select(_ => Add(Kit.Icon("star-empty", size)))];
    }

    public void SetLevel(int level)
    {
        // Level 1 with three stars fills stars 0 and 1; a level past the end fills them all.
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Sprite = Sprite.Load(level < i ? "Icons/star-empty" : "Icons/star");
        }
    }
}
