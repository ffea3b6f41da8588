namespace Velmora.Engine.Widgets;

/// <summary>A large picture that is seldom on show, and frees its pixels whenever it goes out of sight.</summary>
public sealed class Poster(string path) : Image(path)
{
    protected override void OnDisabled() => Sprite?.Release();
}
