/*
 * Parses one language's table once, at construction, and answers lookups from the resulting
 * dictionary.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Screens.Consent;

/// <summary>One language's consent texts, from lines of a code, a tilde and a text.</summary>
public sealed class IdiomData(string fileText, Log log)
{
    private readonly Dictionary<string, string> messageCodesToMessages = ParseFile(fileText);

    public string AllTexts => string.Concat(messageCodesToMessages.Values);

    /// <summary>
    /// Applied to codes both when stored and when looked up, so "GDPR_TERMS" finds "gdpr_ terms".
    /// </summary>
    public static string StandarizeString(string s) => s.ToLowerInvariant().Replace(" ", "");

    public static Dictionary<string, string> ParseFile(string localizationFile)
    {
        var messages = new Dictionary<string, string>();
        // At most two pieces, so later tildes stay in the text. Blank lines and codes without a
        // text do not match, and the first of two equal codes wins.
        foreach (string line in localizationFile.Split(['\r', '\n']))
            if (line.Split('~', 2, StringSplitOptions.RemoveEmptyEntries) is [var code, var text])
                messages.TryAdd(StandarizeString(code), text);
        return messages;
    }

    public string GetMessage(string code)
    {
        if (messageCodesToMessages.TryGetValue(StandarizeString(code), out string? text))
            return text;
        log.Write("Missing: " + code);
        return "?";
    }
}
