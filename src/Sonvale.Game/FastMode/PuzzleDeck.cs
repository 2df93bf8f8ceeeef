using Sonvale.Engine.Storage;
using Sonvale.Puzzle;

namespace Sonvale.FastMode;

/// <summary>Deals the puzzles of fast mode: harder banks at higher levels, and no puzzle twice in one pass through its bank.</summary>
public sealed class PuzzleDeck(ContentFiles content, Random random)
{
    private static readonly string[] OrderedBanks =
    [
        "Order_7",
        "Order_6",
        "Order_5",
        "Order_4_2Mirror",
        "Order_3_2Mirror",
        "Order_4_5_1Mirror",
        "Order_2_3_1Mirror",
    ];

    /// <summary>For levels 1 to 11, the chance in per cent of each of <see cref="OrderedBanks"/>.</summary>
    private static readonly int[][] Chances =
    [
        [0, 0, 0, 0, 0, 0, 100],
        [0, 0, 0, 0, 0, 60, 40],
        [0, 0, 0, 0, 40, 40, 20],
        [0, 0, 0, 20, 40, 30, 10],
        [0, 0, 0, 50, 20, 20, 10],
        [0, 0, 20, 40, 20, 15, 5],
        [0, 0, 40, 30, 15, 10, 5],
        [0, 20, 40, 20, 10, 10, 0],
        [0, 40, 40, 10, 5, 5, 0],
        [0, 60, 30, 5, 5, 0, 0],
        [40, 40, 10, 10, 0, 0, 0],
    ];

    private readonly Dictionary<string, (List<Level> Levels, int Position)> banks = [];

    /// <summary>Every bank that fast mode deals from.</summary>
    public static IEnumerable<string> BankNames => OrderedBanks.Concat(["Bonus_ez", "Bonus", "Hard"]);

    /// <summary>The most mirrors that a puzzle of the banks has.</summary>
    public int MostMirrors { get; private set; }

    public void LoadCurrentLevelList()
    {
        foreach (string name in BankNames.Where(name => !banks.ContainsKey(name)))
            banks[name] = (LevelBank.OfFastMode(content, name).Levels, 0);
        MostMirrors = banks
            .Values.SelectMany(bank => bank.Levels)
            .Select(level => level.MirrorPositions.Count)
            .DefaultIfEmpty()
            .Max();
    }

    public string PickBank(int level)
    {
        bool isLate = level >= Chances.Length;
        if (level >= 2 && random.Next(10) == 0)
            return isLate ? "Bonus" : "Bonus_ez";
        if (isLate && random.Next(Math.Max(2, 19 - level)) == 0)
            return "Hard";

        int[] chances = Chances[Math.Min(level, Chances.Length) - 1];
        int bank = 0;
        for (int draw = random.Next(100); draw >= chances[bank]; bank++)
            draw -= chances[bank];
        return OrderedBanks[bank];
    }

    /// <summary>One more step of a shuffle that goes on through the whole run.</summary>
    public Level GetPuzzleFromLevelBank(string lvlBankName)
    {
        if (!banks.TryGetValue(lvlBankName, out var bank))
            throw new ArgumentException("Wrong lvlbank name:" + lvlBankName);
        var levels = bank.Levels;
        int position = (bank.Position + 1) % levels.Count;
        int drawn = random.Next(position, levels.Count);
        (levels[position], levels[drawn]) = (levels[drawn], levels[position]);
        banks[lvlBankName] = (levels, position);
        return levels[position];
    }
}
