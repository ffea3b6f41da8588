namespace Velmora.Workbench.Shots;

/// <summary>The pictures of one part of the game. Every class that implements this is found by itself.</summary>
internal interface IShotSeries
{
    void Take(Studio studio);
}
