/*
 * Maps contract types to providers in a tree of scopes, and builds and injects objects from them.
 * Binding goes through Builder, which files one Binding per contract, all sharing one Provider,
 * and returns a BindingBuilder to refine them. Resolving goes through ResolvePoint, which asks the
 * provider of the nearest matching binding; Construct and InjectMembers call it again for the
 * points of an InjectionPlan that no extra argument fills, so one resolve can build a whole graph.
 * Non-lazy bindings made while Installing is true stay queued until FinishInstalling runs.
 * Disposing a scope ends its child scopes first, then its tracked instances.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Injection;

/// <summary>
/// A dependency-injection scope. Bindings may be added while the scope is live, and installers may
/// resolve while they bind. A child scope sees its parent's bindings; disposing a scope disposes the
/// single instances it made, newest first.
/// </summary>
public sealed class Container : IDisposable
{
    /// <summary>
    /// MakeLazy is generic, but ResolvePoint knows the wanted type only at run time, so it closes
    /// this method over that type by reflection.
    /// </summary>
    private static readonly MethodInfo LazyMaker =
        typeof(Container).GetMethod(nameof(MakeLazy), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// A contract's list may be empty, since RemoveBinding leaves it in place; look-ups treat an
    /// empty list like a missing one.
    /// </summary>
    private readonly Dictionary<Type, List<Binding>> _bindings = [];
    /// <summary>
    /// Filled by MakeWhenInstalled while Installing is true, and emptied by FinishInstalling.
    /// </summary>
    private readonly List<Provider> _nonLazy = [];
    /// <summary>
    /// Kept in the order TrackDisposable was called; Dispose walks it backwards.
    /// </summary>
    private readonly List<IDisposable> _disposables = [];
    /// <summary>
    /// Each child adds itself in its constructor and removes itself in its own Dispose.
    /// </summary>
    private readonly List<Container> _children = [];
    private bool _disposed;

    public Container(Container? parent = null)
    {
        Parent = parent;
        if (parent is not null)
        {
            // Checked before the child registers: a disposed parent has already walked its
            // children, so it would never dispose a late one.
            ObjectDisposedException.ThrowIf(parent._disposed, parent);
            parent._children.Add(this);
        }
    }

    public Container? Parent { get; }

    public bool IsDisposed => _disposed;

    /// <summary>While true, non-lazy bindings wait for <see cref="FinishInstalling"/>; otherwise they are made at once.</summary>
    internal bool Installing { get; set; }

    /// <summary>The scene of the context that owns this scope, for hierarchy look-ups.</summary>
    internal Scene? Scene { get; set; }

    public Container CreateChild() => new(this);

    /// <summary><c>Bind&lt;IFoo&gt;().To&lt;Foo&gt;().AsSingle()</c>, <c>Bind&lt;Foo&gt;().FromInstance(foo)</c>, ...</summary>
    public BindingBuilder<T> Bind<T>() => Builder<T>([typeof(T)], single: null);

    /// <summary>Binds every interface of <typeparamref name="T"/> to one shared instance of it.</summary>
    public BindingBuilder<T> BindInterfacesTo<T>() => Builder<T>(typeof(T).GetInterfaces(), single: true);

    /// <summary>Binds every interface of <typeparamref name="T"/> and the type itself to one shared instance.</summary>
    public BindingBuilder<T> BindInterfacesAndSelfTo<T>() => Builder<T>([.. typeof(T).GetInterfaces(), typeof(T)], single: true);

    public void BindInstance<T>(T instance) where T : notnull => Bind<T>().FromInstance(instance);

    public bool HasBinding<T>(object? id = null) => HasBinding(typeof(T), id);

    public bool HasBinding(Type type, object? id = null) => HasBindingExcept(type, id, null);

    public T Resolve<T>(object? id = null) => (T)Resolve(typeof(T), id);

    public object Resolve(Type type, object? id = null) => ResolvePoint(type, id, null)!;

    /// <summary>
    /// Null only when CanResolve finds nothing. Two matching bindings in one scope, or a provider
    /// that fails, still throw, and a list type yields an empty list rather than null.
    /// </summary>
    public T? TryResolve<T>(object? id = null) where T : class =>
        CanResolve(typeof(T), id) ? (T?)ResolvePoint(typeof(T), id, null) : null;

    /// <summary>Every binding of the type, this scope's and its parents', outermost scope first.</summary>
    public List<T> ResolveAll<T>(object? id = null)
    {
        var results = new List<T>();
        CollectAll(typeof(T), id, results);
        return results;
    }

    /// <summary>Constructs an unbound type, injecting its constructor and members; extra arguments fill matching parameters first.</summary>
    public T Instantiate<T>(params object[] extraArguments) => (T)Instantiate(typeof(T), extraArguments);

    /// <summary>
    /// Nothing on this path calls TrackDisposable for the new object itself, so the caller owns its
    /// disposal.
    /// </summary>
    public object Instantiate(Type type, params object[] extraArguments) =>
        Construct(type, extraArguments, null, null);

    /// <summary>Injects the members marked <see cref="InjectAttribute"/> of an existing object.</summary>
    public void Inject(object target, params object[] extraArguments)
    {
        ThrowIfDisposed();
        var plan = InjectionPlan.Of(target.GetType());
        // The search starts at the first member point, because the constructor of an existing
        // object has already run; an extra that fits only a constructor parameter is therefore
        // refused with an exception.
        var extras = AssignExtras(plan, extraArguments, plan.FirstMemberIndex);
        InjectMembers(target, plan, extras);
    }

    /// <summary>
    /// Injects every component on the node and below it, inactive ones included. A component is
    /// injected once per scope: one that this scope or a scope below it injected is skipped.
    /// </summary>
    public void InjectTree(Node root)
    {
        ThrowIfDisposed();
        var components = root.Components;
        // The count is read again on each pass, so a list that grows while injected methods run
        // does not break the loop, as it would a foreach over a List.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsDestroyed && !WasInjectedHereOrBelow(component))
                Inject(component);
        }
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
            InjectTree(children[i]);
    }

    /// <summary>Instantiates a template under a parent, injecting its components before they wake.</summary>
    public Node InstantiateTemplate(string address, Node? parent = null)
    {
        ThrowIfDisposed();
        return GameHost.Current.Templates.Instantiate(address, parent, InjectTree);
    }

    /// <summary>Makes the non-lazy bindings made while installing, in binding order; later ones are made at once.</summary>
    public void FinishInstalling()
    {
        // Cleared before the loop, so a non-lazy binding added while a provider runs is made at
        // once instead of joining the queue being walked.
        Installing = false;
        for (var i = 0; i < _nonLazy.Count; i++)
            if (!_nonLazy[i].Detached)
                _nonLazy[i].Get();
        _nonLazy.Clear();
    }

    /// <summary>Disposes the scopes below this one, then the disposable singles it made, newest first.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        // Set before anything is released, so a Dispose that leads back here returns at once, and
        // a resolve from this scope during teardown throws.
        _disposed = true;
        // Backwards, because each child removes itself from this list as it is disposed. Children
        // go before this scope's own instances, which theirs may still be using.
        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].Dispose();
        for (var i = _disposables.Count - 1; i >= 0; i--)
        {
            // One failing instance is logged and the rest are still disposed.
            try
            {
                _disposables[i].Dispose();
            }
            catch (Exception exception)
            {
                Platform.Platform.Log.Error($"Disposing {TypeNames.Of(_disposables[i].GetType())} failed: {exception.Message}", exception);
            }
        }
        _disposables.Clear();
        _children.Clear();
        _bindings.Clear();
        Parent?._children.Remove(this);
    }

    // Binding -------------------------------------------------------------------------------------

    internal void AddBinding(Binding binding)
    {
        ThrowIfDisposed();
        if (!_bindings.TryGetValue(binding.Contract, out var list))
            _bindings[binding.Contract] = list = [];
        list.Add(binding);
    }

    internal void RemoveBinding(Binding binding)
    {
        if (_bindings.TryGetValue(binding.Contract, out var list))
            list.Remove(binding);
    }

    /// <summary>
    /// Searches this scope and every parent. BindingBuilder passes its own binding as the
    /// exception, since that one is already live and would otherwise count as the existing binding.
    /// </summary>
    internal bool HasBindingExcept(Type type, object? id, Binding? except)
    {
        for (var scope = this; scope is not null; scope = scope.Parent)
            if (scope._bindings.TryGetValue(type, out var list))
                foreach (var binding in list)
                    if (binding != except && binding.Matches(id))
                        return true;
        return false;
    }

    internal void MakeWhenInstalled(Provider provider)
    {
        if (Installing)
            _nonLazy.Add(provider);
        else
            provider.Get();
    }

    /// <summary>
    /// Call order decides disposal order: an instance tracked before those that depend on it is
    /// disposed after them.
    /// </summary>
    internal void TrackDisposable(IDisposable disposable) => _disposables.Add(disposable);

    /// <summary>
    /// The nearest scope with a loaded scene wins; without one the active scene serves, or null
    /// when no host is running.
    /// </summary>
    internal Scene? FindScene()
    {
        for (var scope = this; scope is not null; scope = scope.Parent)
            if (scope.Scene is { IsLoaded: true } scene)
                return scene;
        return GameHost.IsRunning ? GameHost.Current.Scenes.ActiveScene : null;
    }

    /// <summary>
    /// All contracts share one provider, which is how several interfaces lead to the same single
    /// instance: a class with two interfaces, bound with itself, gets three bindings and one
    /// provider. A null single leaves the choice of lifetime open. A type without interfaces given
    /// to BindInterfacesTo gets no binding, though NonLazy still makes it.
    /// </summary>
    private BindingBuilder<T> Builder<T>(Type[] contracts, bool? single)
    {
        ThrowIfDisposed();
        var provider = new Provider(this, typeof(T)) { Single = single };
        var bindings = new Binding[contracts.Length];
        for (var i = 0; i < contracts.Length; i++)
        {
            bindings[i] = new Binding(contracts[i], provider);
            AddBinding(bindings[i]);
        }
        return new BindingBuilder<T>(this, provider, bindings);
    }

    // Resolving -----------------------------------------------------------------------------------

    private object? ResolvePoint(Type type, object? id, InjectionPoint? point)
    {
        ThrowIfDisposed();
        // Comes before the look-up, so a request without an identifier gets the scope that was
        // asked, even if Container itself is bound.
        if (type == typeof(Container) && id is null)
            return this;
        // An explicit binding of a Lazy or list type wins over the ones put together below.
        if (Find(type, id) is { } binding)
            return binding.Provider.Get();
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var argument = type.GetGenericArguments()[0];
            // The argument is not checked here: a Lazy of an unbound type is handed out and throws
            // only when its value is read.
            if (definition == typeof(Lazy<>))
                return LazyMaker.MakeGenericMethod(argument).Invoke(null, [this, id]);
            if (IsListType(definition))
            {
                // A List serves all the accepted list types, and stays empty when nothing is
                // bound.
                var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(argument))!;
                CollectAll(argument, id, list);
                return list;
            }
        }
        throw Missing(type, id, point);
    }

    /// <summary>
    /// Answers whether ResolvePoint would find something, without making anything, so the two must
    /// keep the same cases. They differ on Lazy: here its argument must be resolvable too, so an
    /// optional Lazy of an unbound type counts as absent. A list type always counts as resolvable.
    /// </summary>
    private bool CanResolve(Type type, object? id)
    {
        if (type == typeof(Container) && id is null)
            return true;
        if (HasBinding(type, id))
            return true;
        if (!type.IsGenericType)
            return false;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(Lazy<>) ? CanResolve(type.GetGenericArguments()[0], id) : IsListType(definition);
    }

    /// <summary>
    /// Other collection types, such as arrays or IList, must be bound like any ordinary type.
    /// </summary>
    private static bool IsListType(Type definition) =>
        definition == typeof(List<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IEnumerable<>);

    /// <summary>
    /// Resolves from this container when the value is first read, then keeps that value, even for a
    /// transient binding.
    /// </summary>
    private static Lazy<T> MakeLazy<T>(Container container, object? id) => new(() => (T)container.Resolve(typeof(T), id));

    // The nearest scope that binds the type answers; more than one binding there is a mistake.
    private Binding? Find(Type type, object? id)
    {
        for (var scope = this; scope is not null; scope = scope.Parent)
        {
            // A scope that binds the type only under other identifiers is passed over too: if a
            // child binds it with "a" and the parent without one, a plain resolve from the child
            // gets the parent's.
            if (!scope._bindings.TryGetValue(type, out var list))
                continue;
            Binding? found = null;
            foreach (var binding in list)
            {
                if (!binding.Matches(id))
                    continue;
                if (found is not null)
                    throw new InvalidOperationException(
                        $"Several bindings for {Describe(type, id)}: resolve a list of them, or give them identifiers.");
                found = binding;
            }
            if (found is not null)
                return found;
        }
        return null;
    }

    private void CollectAll(Type type, object? id, IList results)
    {
        ThrowIfDisposed();
        // Parents first gives the outermost-first order. Unlike Find, an inner scope adds to the
        // outer ones instead of hiding them.
        Parent?.CollectAll(type, id, results);
        if (!_bindings.TryGetValue(type, out var list))
            return;
        // Copied: making one may bind more.
        foreach (var binding in list.ToArray())
            if (binding.Matches(id))
                results.Add(binding.Provider.Get());
    }

    /// <summary>
    /// Returned rather than thrown, so that the caller's throw ends its code path for the compiler.
    /// </summary>
    private static InvalidOperationException Missing(Type type, object? id, InjectionPoint? point) =>
        new(point is null
            ? $"No binding for {Describe(type, id)}"
            : $"No binding for {Describe(type, id)}, asked for by {point}");

    private static string Describe(Type type, object? id) =>
        id is null ? TypeNames.Of(type) : string.Create(CultureInfo.InvariantCulture, $"{TypeNames.Of(type)} {id}");

    // Building and injecting ----------------------------------------------------------------------

    /// <summary>Builds an instance; <paramref name="created"/> sees it before its members are injected.</summary>
    internal object Construct(Type type, object[] extraArguments, Action<object>? created, InjectionPoint? point)
    {
        ThrowIfDisposed();
        var plan = InjectionPlan.Of(type);
        if (plan.Constructor is null)
            throw new InvalidOperationException(type.IsAbstract || type.IsInterface
                ? $"Cannot make {TypeNames.Of(type)}: it is abstract or an interface; bind it with To<T>() or a method."
                : $"Cannot make {TypeNames.Of(type)}: it has no usable constructor.");
        // One array, indexed by position in the plan's AllPoints, serves the constructor and then
        // the members, so each extra fills a single point.
        var extras = AssignExtras(plan, extraArguments, 0);
        var parameters = plan.ConstructorPoints;
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            // An extra wins over any binding; next, an optional parameter that cannot be resolved
            // takes its default; otherwise the container must answer or throw. A null default goes
            // through DefaultOf, so a value type gets a value and not null.
            if (extras is not null && extras[parameter.Index] is { } extra)
                arguments[i] = extra;
            else if (parameter.Optional && !CanResolve(parameter.Type, parameter.Id))
                arguments[i] = parameter.HasDefault && parameter.Default is not null ? parameter.Default : DefaultOf(parameter.Type);
            else
                arguments[i] = ResolvePoint(parameter.Type, parameter.Id, parameter);
        }
        // DoNotWrapExceptions lets a constructor's own exception through, instead of a
        // TargetInvocationException around it.
        var instance = plan.Constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
        // Runs before member injection, so the caller can record the instance before a member's
        // resolve leads back to it.
        created?.Invoke(instance);
        InjectMembers(instance, plan, extras);
        return instance;
    }

    private void InjectMembers(object target, InjectionPlan plan, object?[]? extras)
    {
        // Fields and properties are set before any method is called, so an injected method can
        // rely on them.
        foreach (var member in plan.Members)
        {
            if (!TryValue(member, extras, out var value))
                continue;
            if (member.Field is { } field)
                field.SetValue(target, value);
            else
                member.Property!.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        foreach (var (method, parameters) in plan.Methods)
        {
            var arguments = new object?[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
                if (!TryValue(parameters[i], extras, out arguments[i]))
                    arguments[i] = parameters[i].HasDefault && parameters[i].Default is not null ? parameters[i].Default : DefaultOf(parameters[i].Type);
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        // Marked last: if a step above throws, the component does not count as injected by this
        // scope, and a later InjectTree tries it again.
        if (target is Component component)
            component.InjectedBy = this;
    }

    // False when an optional point finds nothing: the member keeps what it has.
    private bool TryValue(InjectionPoint point, object?[]? extras, out object? value)
    {
        if (extras is not null && extras[point.Index] is { } extra)
        {
            value = extra;
            return true;
        }
        if (point.Optional && !CanResolve(point.Type, point.Id))
        {
            value = null;
            return false;
        }
        value = ResolvePoint(point.Type, point.Id, point);
        return true;
    }

    // Each extra argument goes to the first point, from `first` on, whose type takes it.
    private static object?[]? AssignExtras(InjectionPlan plan, object[] extraArguments, int first)
    {
        // Null stands for no extras, which callers test before indexing.
        if (extraArguments.Length == 0)
            return null;
        var assigned = new object?[plan.AllPoints.Length];
        foreach (var argument in extraArguments)
        {
            // A null says nothing of its type: the point it was meant for asks the container instead.
            if (argument is null)
                continue;
            var placed = false;
            for (var i = first; i < assigned.Length; i++)
            {
                // Points are taken in plan order and filled once. With points string, int, string
                // and extras "a", "b", 3, "a" takes the first, "b" skips it as filled and takes
                // the third, and 3 takes the second. A point typed object takes whatever comes
                // first.
                if (assigned[i] is null && plan.AllPoints[i].Type.IsInstanceOfType(argument))
                {
                    assigned[i] = argument;
                    placed = true;
                    break;
                }
            }
            if (!placed)
                throw new InvalidOperationException(
                    $"{TypeNames.Of(plan.Type)} takes no argument for the extra {TypeNames.Of(argument.GetType())}.");
        }
        return assigned;
    }

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private bool WasInjectedHereOrBelow(Component component)
    {
        // Climbs from the scope that last injected the component. If a child did, its parent finds
        // itself on the way up and skips the component; if the parent did, the child is not on
        // that path and injects it again with its own bindings.
        for (var up = component.InjectedBy; up is not null; up = up.Parent)
            if (up == this)
                return true;
        return false;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
