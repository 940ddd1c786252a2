/*
 * Finds the marked fields and methods of a class by reflection and fills or calls them on a
 * target. For caches one plan per type, which its constructor builds on top of the base type's
 * plan. Apply takes the lookup as an argument, so a plan holds nothing of any container.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tovrask.Engine.Injection;

/// <summary>The marked members of one class and its bases, looked up once.</summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the base type's plan, so none is listed twice.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    private readonly List<(FieldInfo Field, bool IsOptional)> _fields = [];
    private readonly List<MethodInfo> _methods = [];

    private InjectionPlan(Type type)
    {
        if (type.BaseType is { } baseType)
        {
            _fields.AddRange(For(baseType)._fields);
            _methods.AddRange(For(baseType)._methods);
        }

        foreach (var field in type.GetFields(Declared))
        {
            if (field.GetCustomAttribute<InjectAttribute>() is { } mark)
                _fields.Add((field, mark.Optional));
        }

        // An override needs no mark of its own, because invoking the base's method dispatches to
        // it.
        _methods.AddRange(type.GetMethods(Declared).Where(method => method.IsDefined(typeof(InjectAttribute), inherit: false)));
    }

    public static InjectionPlan For(Type type) => Plans.GetOrAdd(type, static type => new InjectionPlan(type));

    public void Apply(object target, Func<Type, object?> find)
    {
        // Fields go first, so a marked method can already read them.
        foreach (var (field, isOptional) in _fields)
            field.SetValue(target, isOptional ? find(field.FieldType) : Require(field.FieldType));

        foreach (var method in _methods)
        {
            var arguments = Array.ConvertAll(method.GetParameters(), parameter => Require(parameter.ParameterType));
            // DoNotWrapExceptions lets what the method throws surface as itself, not inside a
            // TargetInvocationException.
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }

        object Require(Type contract) =>
            find(contract) ?? throw new InvalidOperationException($"{target.GetType().Name} needs {contract}, and nothing is bound as that.");
    }
}
