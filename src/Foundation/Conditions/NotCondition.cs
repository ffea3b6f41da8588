/*
 * Inverts another condition, which it asks again at every check.
 */
namespace Velmora.Foundation.Conditions;

public sealed class NotCondition<T>(BaseCondition<T> condition) : BaseCondition<T>
{
    public override bool Check(T arg) => !condition.Check(arg);
}
