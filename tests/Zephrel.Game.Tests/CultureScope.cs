using System.Globalization;

namespace Zephrel.Game.Tests;

/// <summary>Runs a block under another culture, such as one with a decimal comma.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = culture;
}
