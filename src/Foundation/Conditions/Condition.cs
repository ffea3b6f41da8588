/*
 * Wraps a delegate as a condition and calls it at every check.
 */
namespace Velmora.Foundation.Conditions;

public sealed class Condition<T>(Func<T, bool> func) : BaseCondition<T>
{
    public override bool Check(T arg) => func(arg);
}
