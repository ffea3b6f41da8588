namespace Velmora.Game.Ui.Loading;

/// <summary>The game's name, lit letter by letter.</summary>
public sealed class LoadingAnimation : Widget
{
    private const int FULL = 100;
    private const int PLANET_LETTER = 4;
    private const float LIGHTING_SECONDS = 0.3f;

    private static readonly float[] letterEdges = [0, 47, 89, 129, 178, 247, 293];
    private static readonly int percentPerLetter = FULL / letterEdges.Length;

    private readonly Material[] letters;

    public LoadingAnimation()
    {
        this.Sized(348, 84);
        letters = Array.ConvertAll(letterEdges, Material (_) => new LightUpMaterial());

        // The planet's ring overlaps both its neighbours.
        foreach (var i in Enumerable.Range(0, letters.Length).OrderBy(i => i == PLANET_LETTER))
        {
            Add(new Image($"Brand/letter-{i}") { Material = letters[i] }.Anchored(Anchor.Left, letterEdges[i]));
        }
    }

    /// <summary>From 0 to 100.</summary>
    public float Progress
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, FULL);

            // The letters' whole shares fall a little short of 100, and the rest of the way changes nothing.
            if (field < percentPerLetter * letters.Length || field == FULL)
            {
                for (var i = 0; i < letters.Length; i++)
                {
                    letters[i].SetFloat(LightUpMaterial.AMOUNT, Math.Clamp((field / percentPerLetter) - i, 0, 1));
                }
            }
        }
    }

    public float LetterProgress(int index) => letters[index].GetFloat(LightUpMaterial.AMOUNT);

    protected override void OnStart() => this.Animate(LIGHTING_SECONDS, t => Progress = FULL * t).Eased(Ease.Linear);
}
