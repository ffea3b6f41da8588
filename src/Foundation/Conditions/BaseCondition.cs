namespace Velmora.Foundation.Conditions;

/// <summary>
/// A test of one argument. <c>|</c> and <c>&amp;</c> combine tests; an operand that is already a group of that kind is
/// extended in place.
/// </summary>
public abstract class BaseCondition<T>
{
    public static readonly Condition<T> True = new(_ => true);

    public static readonly Condition<T> False = new(_ => false);

    public static OrCondition<T> operator |(BaseCondition<T> a, BaseCondition<T> b) =>
        fold<OrCondition<T>>(a, b) ?? new OrCondition<T>(a, b);

    public static AndCondition<T> operator &(BaseCondition<T> a, BaseCondition<T> b) =>
        fold<AndCondition<T>>(a, b) ?? new AndCondition<T>(a, b);

    public abstract bool Check(T arg);

    private static TGroup? fold<TGroup>(BaseCondition<T> a, BaseCondition<T> b)
        where TGroup : GroupCondition<T>
    {
        var group = a as TGroup ?? b as TGroup;
        group?.Add(group == a ? b : a);
        return group;
    }
}
