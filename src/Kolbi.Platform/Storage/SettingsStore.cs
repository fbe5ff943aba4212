using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Kolbi.Platform;

/// <summary>Small values by key that belong to this device. A change is written at once, off the main thread.</summary>
public sealed class SettingsStore
{
    private readonly SortedDictionary<string, string> values;
    private readonly BackgroundWriter<string> writer;

    public SettingsStore(string path)
    {
        values = new SortedDictionary<string, string>(Read(path), StringComparer.Ordinal);
        writer = new BackgroundWriter<string>(path, states => PrivateFiles.WriteWhole(path, Encoding.UTF8.GetBytes(states[^1])));
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        if (values.GetValueOrDefault(key) == value)
            return;
        values[key] = value;
        Store();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            Store();
    }

    public void DeleteAll()
    {
        values.Clear();
        Store();
    }

    /// <summary>Returns when every change is on the disk.</summary>
    public void Flush() => writer.Flush();

    private static Dictionary<string, string> Read(string path)
    {
        if (!File.Exists(path))
            return [];
        if (ServiceJson.Read<Dictionary<string, string>>(File.ReadAllText(path)) is { } stored)
            return stored;

        Log.Warning("The settings file is damaged; starting with the defaults.");
        File.Move(path, path + ".damaged", overwrite: true);
        return [];
    }

    private void Store() => writer.Add(JsonConvert.SerializeObject(values, Formatting.Indented));
}
