namespace Sonvale.Dev;

/// <summary>One command of the developer's tool. In <paramref name="Usage"/>, optional arguments stand in brackets.</summary>
public sealed record Command(string Usage, string Summary, Func<string[], int> Run)
{
    public string Name => Usage.Split(' ')[0];

    public int RequiredArguments => Usage.Split(' ').Skip(1).Count(word => !word.StartsWith('['));
}
