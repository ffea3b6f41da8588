using System.Numerics;
using Velmora.Engine.Scene;

namespace Velmora.Workbench.Monkey;

/// <summary>The monkey's dice, which are not the game's.</summary>
internal static class Chance
{
    extension(Random random)
    {
        public bool OneIn(int cases) => random.Next(cases) == 0;

        public T OneOf<T>(params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

        /// <summary>A point of the screen.</summary>
        public Vector2 Anywhere() => new(random.Next((int)Screen.WIDTH), random.Next((int)Screen.HEIGHT));

        /// <summary>From a second to a year, every order of magnitude as likely as the next.</summary>
        public TimeSpan Span() => TimeSpan.FromSeconds((long)Math.Pow(10, random.NextDouble() * 7.5));

        /// <summary>Sorts a choice of that weight among others: the smallest number wins.</summary>
        public double Lot(double weight) => -Math.Log(1 - random.NextDouble()) / weight;
    }
}
