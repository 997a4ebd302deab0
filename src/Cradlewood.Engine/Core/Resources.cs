namespace Cradlewood.Engine.Core;

/// <summary>The game's "assets" by path: materials, textures, sprites, templates, settings, texts.</summary>
public sealed class Resources
{
    private readonly Dictionary<string, object> items = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Func<object>> factories = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Paths use '/' or '\' alike.</summary>
    public static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    public void Register(string path, object item) => items[Normalize(path)] = item;

    /// <summary>Registers a factory that makes the item the first time it is loaded.</summary>
    public void RegisterFactory(string path, Func<object> factory) => factories[Normalize(path)] = factory;

    public bool Contains(string path)
    {
        var key = Normalize(path);
        return items.ContainsKey(key) || factories.ContainsKey(key);
    }

    /// <summary>The item at the path, or null when the path is unknown or holds another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        var key = Normalize(path);
        if (!items.TryGetValue(key, out var item))
        {
            if (!factories.TryGetValue(key, out var factory))
            {
                return null;
            }
            item = factory();
            items[key] = item;
        }
        return item as T;
    }

    /// <summary>Every item whose path lies under the folder.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder) + "/";
        var keys = items.Keys.Concat(factories.Keys).Distinct(StringComparer.OrdinalIgnoreCase)
            .Where(k => k.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .OrderBy(k => k, StringComparer.Ordinal);
        return keys.Select(k => Load<T>(k)).Where(x => x != null).Select(x => x!).ToArray();
    }
}
