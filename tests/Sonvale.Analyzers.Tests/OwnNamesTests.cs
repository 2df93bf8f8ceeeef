/*
 * Runs one sample with allowed and forbidden names through CheckedCode and compares all findings
 * at once. The allowed names matter as much as the others, because any finding for them would make
 * the arrays differ. No list is passed, so the sample's bare arguments play no part.
 */
namespace Sonvale.Analyzers.Tests;

public class OwnNamesTests
{
    [Fact]
    public async Task Only_public_names_may_have_underscores_or_capitals_throughout()
    {
        const string source = """
            using System;

            public class Round
            {
                public const int COMBO_1_TIME = 7;
                public int RM_fm_Combo1Time;
                public void Event_CountDownTick() { }

                private const int ITEM_TIME_MAX = 7;
                private bool combo_1_On;
                internal int Rewarded_AdUnit_ID => 0;
                private void Event_NewCombo() { }
                private int comboCount;
                private const string EXCPKEY = "0";
                private const int ID = 1;

                private int Count()
                {
                    int patternRow_Old = comboCount;
                    foreach (var each_block in new int[0]) { }
                    _ = int.TryParse("1", out int parsed_value);
                    Func<int, int, int> skip = (_, __) => 0;
                    return patternRow_Old + parsed_value + skip(1, 2) + (combo_1_On ? ITEM_TIME_MAX : ID) + EXCPKEY.Length;
                }
            }
            """;

        // Constants, fields, properties, methods, locals, loop variables and out variables are
        // each represented.
        Assert.Equal(
            [
                "SV1002 line 9: Name 'ITEM_TIME_MAX' in words, without underscores or capitals throughout",
                "SV1002 line 10: Name 'combo_1_On' in words, without underscores or capitals throughout",
                "SV1002 line 11: Name 'Rewarded_AdUnit_ID' in words, without underscores or capitals throughout",
                "SV1002 line 12: Name 'Event_NewCombo' in words, without underscores or capitals throughout",
                "SV1002 line 14: Name 'EXCPKEY' in words, without underscores or capitals throughout",
                "SV1002 line 19: Name 'patternRow_Old' in words, without underscores or capitals throughout",
                "SV1002 line 20: Name 'each_block' in words, without underscores or capitals throughout",
                "SV1002 line 21: Name 'parsed_value' in words, without underscores or capitals throughout",
            ],
            await CheckedCode.Findings(source)
        );
    }
}
