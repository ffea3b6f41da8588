namespace Velmora.Workbench;

internal static class Catalogue
{
    /// <summary>One of every class of the workbench that implements <typeparamref name="T"/>, by name.</summary>
    public static List<T> Of<T>() =>
    [
        .. typeof(Catalogue).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
