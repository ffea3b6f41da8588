using System.Collections.Concurrent;
using System.Reflection;
using Microsoft.Extensions.DependencyInjection;

namespace Velmora.Engine.Scene;

/// <summary>Marks the method through which a scene object receives its services when it enters the scene.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute
{
    private const BindingFlags DECLARED =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MethodInfo[]> methodsByType = [];

    /// <summary>Calls the marked methods of <paramref name="target"/>, those of its base types first.</summary>
    public static void Apply(object target, IServiceProvider services)
    {
        foreach (var method in methodsOf(target.GetType()))
        {
            var arguments = Array.ConvertAll(method.GetParameters(), p => services.GetRequiredService(p.ParameterType));
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }

    private static MethodInfo[] methodsOf(Type? type) => type is null ? [] : methodsByType.GetOrAdd(
        type,
        static type =>
        [
            .. methodsOf(type.BaseType),
            .. type.GetMethods(DECLARED).Where(method => method.IsDefined(typeof(InjectAttribute), inherit: false)),
        ]);
}
