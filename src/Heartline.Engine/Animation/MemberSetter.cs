/*
 * Builds expression trees that cast an object to its component type, convert a float and assign it
 * to a member. Get looks in the cache first and calls Compile on a miss, which picks a plain
 * assignment for a one-part path and a copy-and-store-back for a two-part path. Both find the
 * member through FindWritable and the conversion through Convert. A null from either passes up as
 * a null setter, which AnimationState reports and skips.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Heartline.Engine.Animation;

/// <summary>Compiles, once per component type and member path, a delegate that writes a float into that member,
/// so clips never go through reflection while they play.</summary>
internal static class MemberSetter
{
    /// <summary>
    /// Null results are stored too, so a path that cannot be animated is searched for only once.
    /// The key keeps the path's case, although the member search ignores it.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<object, float>?> s_cache = new();

    /// <summary>The setter, or null when the type has no such writable member of an animatable type.</summary>
    public static Action<object, float>? Get(Type componentType, string memberPath) =>
        s_cache.GetOrAdd((componentType, memberPath), static key => Compile(key.Item1, key.Item2));

    /// <summary>
    /// Paths of three or more parts give null, so only one level of struct nesting can be reached.
    /// </summary>
    private static Action<object, float>? Compile(Type type, string memberPath)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(float), "value");
        var typed = Expression.Convert(target, type);
        var parts = memberPath.Split('.');
        Expression? body = parts.Length switch
        {
            1 => AssignConverted(typed, parts[0], value),
            2 => AssignPart(typed, parts[0], parts[1], value),
            _ => null,
        };
        return body is null ? null : Expression.Lambda<Action<object, float>>(body, target, value).Compile();
    }

    /// <summary>
    /// The owner is either the cast component or the local struct copy made by AssignPart.
    /// </summary>
    private static Expression? AssignConverted(Expression owner, string name, ParameterExpression value)
    {
        var member = FindWritable(owner.Type, name);
        if (member is null)
        {
            return null;
        }
        var access = Expression.MakeMemberAccess(owner, member);
        var converted = Convert(value, access.Type);
        return converted is null ? null : Expression.Assign(access, converted);
    }

    // A part of a struct member: copy the struct, write the part, store the copy back.
    private static Expression? AssignPart(Expression owner, string name, string partName, ParameterExpression value)
    {
        var member = FindWritable(owner.Type, name);
        if (member is null)
        {
            return null;
        }
        var access = Expression.MakeMemberAccess(owner, member);
        // Only value types need the store-back, and a member holding a class instance is refused
        // here.
        if (!access.Type.IsValueType)
        {
            return null;
        }
        var copy = Expression.Variable(access.Type, "copy");
        var assignPart = AssignConverted(copy, partName, value);
        if (assignPart is null)
        {
            return null;
        }
        // Reading a struct property yields a temporary, so a write to its part would be lost. For
        // "LocalPosition.X" the block reads LocalPosition, changes X and assigns the whole struct,
        // which keeps Y and runs the property's setter.
        return Expression.Block([copy], Expression.Assign(copy, access), assignPart, Expression.Assign(access, copy));
    }

    private static MemberInfo? FindWritable(Type type, string name)
    {
        const BindingFlags FLAGS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase;
        // Searching one level at a time, most derived first, finds private members of base
        // classes, which a lookup on the derived type leaves out, and lets a redeclared member win
        // over the one it hides. At each level a writable property comes before a field.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var property = t.GetProperty(name, FLAGS | BindingFlags.DeclaredOnly);
            if (property is { CanWrite: true } && property.GetIndexParameters().Length == 0)
            {
                return property;
            }
            var field = t.GetField(name, FLAGS | BindingFlags.DeclaredOnly);
            if (field is { IsInitOnly: false, IsLiteral: false })
            {
                return field;
            }
        }
        return null;
    }

    private static Expression? Convert(ParameterExpression value, Type type)
    {
        if (type == typeof(float))
        {
            return value;
        }
        if (type == typeof(double))
        {
            return Expression.Convert(value, typeof(double));
        }
        if (type == typeof(int))
        {
            // Rounding comes first because the cast alone would truncate 2.9 to 2. Halves go to
            // the even neighbour: 2.5 gives 2 and 3.5 gives 4.
            var round = typeof(MathF).GetMethod(nameof(MathF.Round), [typeof(float)])!;
            return Expression.Convert(Expression.Call(round, value), typeof(int));
        }
        if (type == typeof(bool))
        {
            // Stepped 0/1 curves switch on at half way.
            return Expression.GreaterThanOrEqual(value, Expression.Constant(0.5f));
        }
        return null;
    }
}
