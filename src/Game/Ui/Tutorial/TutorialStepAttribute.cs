/*
 * Collects the tutorial's routines by reflection. GetMethods scans the given types for methods
 * that carry the attribute, drops those that isWellFormed rejects, and binds the rest to
 * TutorialStep delegates sorted by index.
 */
using System.Collections;
using System.Reflection;

namespace Velmora.Game.Ui.Tutorial;

public delegate IEnumerator TutorialStep(FTUEReferances references);

/// <summary>Marks a static routine as a step of the tutorial.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TutorialStepAttribute(int stepIndex) : Attribute
{
    /// <summary>
    /// Instance methods are searched too, so that a step that lacks static is found and logged
    /// instead of silently missed.
    /// </summary>
    private const BindingFlags DECLARED = BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] signature = [typeof(FTUEReferances)];

    public int StepIndex => stepIndex;

    /// <summary>The steps that the given types declare, by index. A malformed one is logged and left out.</summary>
    public static (int StepIndex, TutorialStep Routine)[] GetMethods(params IEnumerable<Type> types) =>
    [
        .. from method in types.SelectMany(type => type.GetMethods(DECLARED))
           let step = method.GetCustomAttribute<TutorialStepAttribute>(inherit: false)
           where step is not null && isWellFormed(method)
           orderby step.StepIndex
           select (step.StepIndex, method.CreateDelegate<TutorialStep>()),
    ];

    /// <summary>
    /// Must pass before CreateDelegate, which throws on a method that doesn't match the delegate.
    /// Only the first complaint is logged: an instance method with a wrong return type is told just
    /// to be static.
    /// </summary>
    private static bool isWellFormed(MethodInfo method)
    {
        var complaint =
            !method.IsStatic ? "should be static"
            : method.ReturnType != typeof(IEnumerator) ? $"should return type {nameof(IEnumerator)}"
            : !method.GetParameters().Select(parameter => parameter.ParameterType).SequenceEqual(signature)
                ? $"should have parameters :{signature.PrintCollection()}"
                : null;
        if (complaint is not null)
        {
            Log.Error($"Method {method.Name} {complaint}.");
        }

        return complaint is null;
    }
}
