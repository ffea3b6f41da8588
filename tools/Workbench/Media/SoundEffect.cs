using Velmora.Workbench.Media.Synthesis;

namespace Velmora.Workbench.Media;

/// <summary>The recipe of one effect. Whatever has a pitch is in D major, the key of the music.</summary>
/// <param name="Kind">The name under which the game asks for it.</param>
/// <param name="Decibels">The more often it is heard, the lower.</param>
internal sealed record SoundEffect(string Kind, double Decibels, Track Track);
