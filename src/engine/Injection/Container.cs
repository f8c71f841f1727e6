using Tessik.Engine.Nodes;

namespace Tessik.Engine.Injection;

/// <summary>
/// A dependency-injection scope. Bindings may be added while the scope is live, and installers may
/// resolve while they bind. A child scope sees its parent's bindings; disposing a scope disposes the
/// single instances it made, newest first.
/// </summary>
public sealed class Container : IDisposable
{
    public Container(Container? parent = null) => Parent = parent;

    public Container? Parent { get; }

    public Container CreateChild() => throw new NotImplementedException();

    /// <summary><c>Bind&lt;IFoo&gt;().To&lt;Foo&gt;().AsSingle()</c>, <c>Bind&lt;Foo&gt;().FromInstance(foo)</c>, ...</summary>
    public BindingBuilder<T> Bind<T>() => throw new NotImplementedException();

    /// <summary>Binds every interface of <typeparamref name="T"/> to one shared instance of it.</summary>
    public BindingBuilder<T> BindInterfacesTo<T>() => throw new NotImplementedException();

    /// <summary>Binds every interface of <typeparamref name="T"/> and the type itself to one shared instance.</summary>
    public BindingBuilder<T> BindInterfacesAndSelfTo<T>() => throw new NotImplementedException();

    public void BindInstance<T>(T instance) where T : notnull => throw new NotImplementedException();

    public bool HasBinding<T>(object? id = null) => HasBinding(typeof(T), id);

    public bool HasBinding(Type type, object? id = null) => throw new NotImplementedException();

    public T Resolve<T>(object? id = null) => (T)Resolve(typeof(T), id);

    public object Resolve(Type type, object? id = null) => throw new NotImplementedException();

    public T? TryResolve<T>(object? id = null) where T : class => throw new NotImplementedException();

    /// <summary>Every binding of the type, this scope's and its parents'.</summary>
    public List<T> ResolveAll<T>(object? id = null) => throw new NotImplementedException();

    /// <summary>Constructs an unbound type, injecting its constructor and members; extra arguments fill matching parameters first.</summary>
    public T Instantiate<T>(params object[] extraArguments) => (T)Instantiate(typeof(T), extraArguments);

    public object Instantiate(Type type, params object[] extraArguments) => throw new NotImplementedException();

    /// <summary>Injects the members marked <see cref="InjectAttribute"/> of an existing object.</summary>
    public void Inject(object target, params object[] extraArguments) => throw new NotImplementedException();

    /// <summary>Injects every component on the node and below it, inactive ones included.</summary>
    public void InjectTree(Node root) => throw new NotImplementedException();

    /// <summary>Instantiates a template under a parent, injecting its components before they wake.</summary>
    public Node InstantiateTemplate(string address, Node? parent = null) => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();
}
