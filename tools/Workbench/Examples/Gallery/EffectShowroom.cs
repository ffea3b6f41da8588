/*
 * Sets up a looping display of effects in its constructor: texts first, then world effects, then
 * interface effects. Effects given to show are copied through a pool onto the front node and
 * counted in Plays, while the rest are single objects on the showroom, replayed in place. Each
 * call of card takes the next place in the grid, so the order of those calls decides the layout.
 */
using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;
using Velmora.Engine.Pools;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Game.Ui.Controls;
using Velmora.Game.Ui.Effects;
using Velmora.Game.World.Effects;

namespace Velmora.Workbench.Examples.Gallery;

/// <summary>The texts in the open, and every other effect on a card of its own.</summary>
internal sealed class EffectShowroom : Showroom
{
    private const int COLUMNS = 3;

    private static readonly Vector2 flight = new(0.28f, 0.26f);

    private readonly Node front = new() { Depth = -1 };
    private int cards;

    public EffectShowroom()
    {
        Add(front);
        showTexts();
        showWorldEffects();
        showInterfaceEffects();
    }

    public int Plays { get; private set; }

    /// <summary>
    /// Counts the children of the front node, which show hands to its pools; exhibits added
    /// straight to the showroom are left out.
    /// </summary>
    public int Copies => front.Children.Count;

    private static ParticleSystem burst(string sprite, Color color) => new(Sprite.Load(sprite))
    {
        Burst = 18,
        Lifetime = (0.7f, 1),
        Speed = (0.5f, 2.1f),
        Drag = 4,
        Gravity = 0.4f,
        Spin = (-200, 200),
        StartSize = (0.5f, 1),
        Color = color,
    };

    /// <summary>
    /// Takes the seven sprites letter-0 to letter-6. The speed is the reciprocal of the effect's
    /// seconds per unit: 0.5 seconds a unit would give 2 units a second.
    /// </summary>
    private static ParticleSystem letters() => new([.. "0123456".Select(n => Sprite.Load($"Brand/letter-{n}"))])
    {
        Rate = 22,
        Duration = 0.8f,
        Spread = new Vector2(0.7f, 0),
        Direction = 90,
        Speed = 1 / AlphabetFX.SECONDS_PER_UNIT,
        StartSize = 0.3f,
        FadeFrom = 0.8f,
    };

    private void showTexts()
    {
        var word = Add(new WordPopup().At(Spot(220, 62)));
        Repeat(0.5f, () => word.PlayText("Well dug", negative: false));
        show(new MovesFX(), default, 0.3f, moves => moves.SetMoves(3));
        var praise = new ExcelanceFX.SpecialEffect(5, Palette.Gold, "EXCELLENT!");
        show(new ExcelanceFX(praise), default, 0.3f, it => it.Setup(5));
    }

    private void showWorldEffects()
    {
        show(new ParticleFX(() => burst("World/Planet0/ore-chunk", Color.White)), card("Particles"), 0.35f);

        // Evaluated from left to right, so the cards appear in the order written.
        var (alphabet, collectable, comet) = (card("Alphabet"), card("Collectable"), card("Comet"));
        var rise = new Vector2(0, 0.33f);
        show(new AlphabetFX(letters), alphabet - rise, 0.5f, it => it.SetTarget(alphabet + rise));
        // The cart stands at the very point that the coin is sent to; both must use the same
        // offset.
        Add(new SpriteRenderer("Icons/cart").At(collectable + flight));
        var coin = new CollectableFX(Sprite.Load("Icons/coin"));
        show(coin, collectable - flight, 0.13f, it => it.SetTarget(collectable + flight));
        show(new CometFX(), comet - flight, 0.2f, it => it.SetTarget(comet + flight));

        var boost = Add(new BoostItemFX(Sprite.Load("Boosts/x5")).At(card("Boost item")).Scaled(0.7f));
        Repeat(0.2f, () => boost.Play());

        var group = Add(new GroupFX(
            new ParticleFX(() => burst("World/Fx/confetti", Palette.Pink)),
            new ParticleFX(() => burst("World/Fx/confetti", Palette.Coins)),
            new BoostItemFX(Sprite.Load("Icons/star")).Scaled(0.6f)).At(card("Group")));
        Repeat(0.35f, () => group.Play());
    }

    private void showInterfaceEffects()
    {
        var lamp = Add(Kit.Icon("gear", 56).At(card("Flash")));
        var flashing = new UIFlashingImage(lamp) { DefaultColor = Color.White };
        lamp.Add(flashing);
        Repeat(1 / 12f, () => flashing.Flash(UIFlashingImage.BlinkType.Good));

        var heart = Add(Kit.Icon("heart", 48).At(card("Pop")));
        var pop = new UIPop(heart) { PopAmount = 0.4f };
        heart.Add(pop);
        Repeat(0.05f, pop.Pop);

        // UnitY is (0, 1), the range that the material's level takes, whereas the property is fed
        // from 0 to 100 as the share runs from 0 to 1.
        var charge = new AnimatedMaterialProperty(ChargeMaterial.LEVEL) { MinMax = Vector2.UnitY };
        Add(new Image("Boosts/none") { Material = new ChargeMaterial() }.At(card("Material"))).Add(charge);
        Repeat(0.55f, () => this.Animate(1, share => charge.PropertyValue = 100 * share).Eased(Ease.Linear));
    }

    /// <summary>Adds the next card, and tells where its exhibit goes.</summary>
    private Vector2 card(string caption)
    {
        // The fifth card has index 4, which gives row 1 and column 1, and so lands at 315, 599.
        // The exhibit goes 10 higher, clear of the caption at the foot.
        var (row, column) = Math.DivRem(cards++, COLUMNS);
        var (x, y) = (209 + (column * 106), 470 + (row * 129));
        Add(Kit.Well(Kit.Quiet().Saying(caption).Anchored(Anchor.Bottom)).Sized(102, 124).At(Spot(x, y)));
        return Spot(x, y - 10);
    }

    /// <summary>
    /// The pool is made once and kept alive by the repeated call, which takes a copy from it each
    /// time. The set-up must come between taking the copy and playing it, since it gives the effect
    /// its target, its moves or its praise.
    /// </summary>
    private void show<T>(T sample, Vector2 place, float lead, Action<T>? setUp = null)
        where T : FX
    {
        var pool = new SceneObjectPool<T>(minSize: 1, maxSize: 2, sample, front);
        Repeat(lead, () =>
        {
            var effect = pool.Instantiate(place, front);
            setUp?.Invoke(effect);
            effect.Play();
            Plays++;
        });
    }
}
