using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Velmora.Foundation.Hosting;

/// <summary>
/// Readies code ahead of its first call. A method's first call loads its types and binds its precompiled code there
/// and then: a popup runs some hundreds of methods for the first time as it opens, which cost its first frame up to a
/// frame's whole budget.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags DECLARED =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Readies, on a thread of its own, the methods of every type in <paramref name="nameSpace"/> and those within it.
    /// Generic code is readied in the forms that the types there derive from; the rest is left to its first call,
    /// which alone knows what it is made for.
    /// </summary>
    public static Task Start(Assembly assembly, string nameSpace) => Task.Factory.StartNew(
        () => Log.Guard(() => Array.ForEach(assembly.GetTypes(), type => prepare(type, nameSpace))),
        CancellationToken.None,
        TaskCreationOptions.LongRunning,
        TaskScheduler.Default);

    private static void prepare(Type type, string nameSpace)
    {
        if (!isWithin(type.Namespace, nameSpace) || type.ContainsGenericParameters || type.IsSubclassOf(typeof(Delegate)))
        {
            return;
        }

        // A non-generic base is readied as a type of its own.
        for (var each = type; each == type || each is { IsConstructedGenericType: true }; each = each.BaseType)
        {
            if (isWithin(each.Namespace, nameSpace))
            {
                prepareDeclared(each);
            }
        }
    }

    private static void prepareDeclared(Type type)
    {
        var instantiation = type.IsConstructedGenericType
            ? Array.ConvertAll(type.GetGenericArguments(), static argument => argument.TypeHandle)
            : null;
        foreach (var method in type.GetMethods(DECLARED).Concat<MethodBase>(type.GetConstructors(DECLARED)))
        {
            // Neither has a body here: the runtime makes theirs.
            var isExternal = method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)
                || method.MethodImplementationFlags.HasFlag(MethodImplAttributes.InternalCall);
            if (!method.IsAbstract && !method.ContainsGenericParameters && !isExternal)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
        }
    }

    private static bool isWithin(string? name, string nameSpace) =>
        name is not null && name.StartsWith(nameSpace, StringComparison.Ordinal)
        && (name.Length == nameSpace.Length || name[nameSpace.Length] == '.');
}
