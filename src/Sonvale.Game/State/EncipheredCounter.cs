using System.Globalization;
using Sonvale.Engine.Storage;

namespace Sonvale.State;

/// <summary>An integer stored as enciphered decimal text, and deciphered only when that text changes.</summary>
/// <param name="initial">Gives the value to store when the key is missing.</param>
/// <param name="unreadable">The value of a text that deciphers to something other than a number.</param>
internal sealed class EncipheredCounter(
    PreferenceStore store,
    Cipher cipher,
    string key,
    Func<string, int> initial,
    int unreadable
)
{
    private (string? Text, int Value) last;

    public int Value
    {
        get
        {
            if (!store.HasKey(key))
                Value = initial(key);

            // An empty text, or a value of another kind under the key, deciphers to no number.
            string text = store.GetString(key);
            if (text != last.Text)
                last = (
                    text,
                    int.TryParse(cipher.Decrypt(text), CultureInfo.InvariantCulture, out int number)
                        ? number
                        : unreadable
                );
            return last.Value;
        }
        set
        {
            last = (cipher.Encrypt(value.ToString(CultureInfo.InvariantCulture)), value);
            store.SetString(key, last.Text);
        }
    }
}
