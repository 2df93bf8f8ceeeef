using System.Formats.Nrbf;
using Sonvale.Engine.Storage;

namespace Sonvale.State;

/// <summary>Reads the files in which an earlier version of the game kept one value each. They are never changed.</summary>
public sealed class DataSerializeUtility(DataFolder folder)
{
    private const string StoredNamespace = "DataStoredOnDevice.";

    /// <summary>Each file holds one small value.</summary>
    private const int SizeLimit = 64 << 10;

    public int GetDataInt(string fileName, int defaultValue) => Read(fileName, "DataInt", defaultValue);

    public bool GetDataBool(string fileName, bool defaultValue) => Read(fileName, "DataBool", defaultValue);

    public string GetDataString(string fileName, string defaultValue) => Read(fileName, "DataString", defaultValue);

    private T Read<T>(string fileName, string className, T defaultValue)
    {
        string path = folder.PathOf(fileName + ".dat");
        if (!Files.IsThere(path))
            return defaultValue;
        try
        {
            // The decoder only describes the records: no type that the file names is ever loaded.
            using var file = new MemoryStream(Files.Read(folder.Root, path, SizeLimit));
            var record = NrbfDecoder.DecodeClassRecord(file);
            return record.TypeName.FullName == StoredNamespace + className && record.GetRawValue("Value") is T value
                ? value
                : defaultValue;
        }
        catch (Exception)
        {
            // Arbitrary bytes can fail the decoder in many ways, and all of them mean the same.
            return defaultValue;
        }
    }
}
