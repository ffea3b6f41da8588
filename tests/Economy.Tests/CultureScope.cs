/*
 * Swaps the current culture for the named one and restores the old, which the field initializer
 * reads before the constructor runs.
 */
using System.Globalization;

namespace Velmora.Economy.Tests;

/// <summary>Sets the device's language until disposed.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
