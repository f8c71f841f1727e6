/*
 * Works out by reflection what the container must supply to build and inject a type, and caches
 * the result per type. Of returns the stored plan or runs the private constructor, which picks a
 * constructor through ChooseConstructor, then gathers marked fields and properties, then marked
 * methods. Points and Add number what is found in one running list, so the order of those steps
 * decides each point's Index.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tessik.Engine.Injection;

/// <summary>
/// How a type is built and injected, worked out once per type: the constructor to call and the
/// members marked <see cref="InjectAttribute"/>, base classes first.
/// </summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly makes the walk see one class at a time. Without it, inherited public members
    /// would be collected again for each subclass.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    private InjectionPlan(Type type)
    {
        Type = type;
        var owner = TypeNames.Of(type);
        var points = new List<InjectionPoint>();
        // An abstract class or interface cannot be constructed, so Constructor stays null and
        // ConstructorPoints empty, but its marked members are still collected.
        if (!type.IsAbstract && !type.IsInterface)
        {
            Constructor = ChooseConstructor(type);
            if (Constructor is not null)
                ConstructorPoints = Points(Constructor, owner, points);
        }

        // Fields and properties of every class, base first; then the methods, base first, so that
        // an injected method sees every injected member.
        var hierarchy = new List<Type>();
        // Inserting at the front reverses the walk up from the derived type: for C : B : A the
        // list ends as A, B, C.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            hierarchy.Insert(0, t);
        var members = new List<InjectionPoint>();
        var methods = new List<(MethodInfo, InjectionPoint[])>();
        foreach (var t in hierarchy)
        {
            foreach (var field in t.GetFields(Declared))
                if (field.GetCustomAttribute<InjectAttribute>() is { } attribute)
                    members.Add(Add(points, new InjectionPoint(field.FieldType, attribute.Id, attribute.Optional, owner, field.Name) { Field = field }));
            foreach (var property in t.GetProperties(Declared))
            {
                if (property.GetCustomAttribute<InjectAttribute>() is not { } attribute)
                    continue;
                // SetMethod also returns a private or init setter, so only a property with no
                // setter at all is refused.
                if (property.SetMethod is null)
                    throw new InvalidOperationException($"{owner}.{property.Name} is marked for injection but has no setter.");
                members.Add(Add(points, new InjectionPoint(property.PropertyType, attribute.Id, attribute.Optional, owner, property.Name) { Property = property }));
            }
        }
        foreach (var t in hierarchy)
            foreach (var method in t.GetMethods(Declared))
                if (method.GetCustomAttribute<InjectAttribute>() is not null)
                    methods.Add((method, Points(method, owner, points)));
        Members = [.. members];
        Methods = [.. methods];
        // Constructor points were added first, so their count is the index of the first member.
        // Two constructor parameters, one field and a one-parameter method get indexes 0 and 1, 2,
        // and 3, and this value is 2.
        FirstMemberIndex = ConstructorPoints.Length;
        AllPoints = [.. points];
    }

    public Type Type { get; }

    public ConstructorInfo? Constructor { get; }

    public InjectionPoint[] ConstructorPoints { get; } = [];

    public InjectionPoint[] Members { get; }

    public (MethodInfo Method, InjectionPoint[] Parameters)[] Methods { get; }

    /// <summary>Constructor parameters, then members, then method parameters.</summary>
    public InjectionPoint[] AllPoints { get; }

    public int FirstMemberIndex { get; }

    /// <summary>
    /// Racing threads may each build a plan, but one is stored and returned to all. A plan whose
    /// constructor throws is not stored, so the next call tries again.
    /// </summary>
    public static InjectionPlan Of(Type type) => Plans.GetOrAdd(type, static t => new InjectionPlan(t));

    // The constructor marked [Inject], else the public one with the most parameters, else a parameterless one.
    private static ConstructorInfo? ChooseConstructor(Type type)
    {
        var all = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        ConstructorInfo? marked = null;
        foreach (var constructor in all)
        {
            if (constructor.GetCustomAttribute<InjectAttribute>() is null)
                continue;
            if (marked is not null)
                throw new InvalidOperationException($"{TypeNames.Of(type)} has more than one constructor marked for injection.");
            marked = constructor;
        }
        if (marked is not null)
            return marked;
        // The strict comparison keeps the first of equally wide constructors. Public (A) and (A,
        // B) give (A, B); with no public one, only a parameterless one will do, else the result is
        // null.
        ConstructorInfo? widest = null;
        foreach (var constructor in all)
            if (constructor.IsPublic && (widest is null || constructor.GetParameters().Length > widest.GetParameters().Length))
                widest = constructor;
        return widest ?? Array.Find(all, c => c.GetParameters().Length == 0);
    }

    private static InjectionPoint[] Points(MethodBase method, string owner, List<InjectionPoint> all)
    {
        var parameters = method.GetParameters();
        var points = new InjectionPoint[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            var attribute = parameter.GetCustomAttribute<InjectAttribute>();
            var hasDefault = parameter.HasDefaultValue;
            var where = method is ConstructorInfo ? "constructor" : method.Name;
            // A C# default value makes a parameter optional even without the attribute. The name
            // reads like "constructor(shop)" or "Setup(shop)".
            points[i] = Add(all, new InjectionPoint(parameter.ParameterType, attribute?.Id, attribute?.Optional == true || hasDefault,
                owner, $"{where}({parameter.Name})")
            {
                HasDefault = hasDefault,
                Default = hasDefault ? parameter.DefaultValue : null,
            });
        }
        return points;
    }

    private static InjectionPoint Add(List<InjectionPoint> all, InjectionPoint point)
    {
        // The count before adding is the new point's own position in the list.
        point.Index = all.Count;
        all.Add(point);
        return point;
    }
}
