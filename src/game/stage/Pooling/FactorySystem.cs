using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Vintra.Pooling;

namespace Tessik.Brenvik.Stage.Pooling;

/// <summary>
/// One factory per template of an asset label, keyed by id. Eager, every template of the label is read
/// at start-up and fills its pool; lazy, start-up only lists the ids and a template is read the first
/// time its id is asked for. A request for an id without a factory logs and gives none.
/// </summary>
public abstract class FactorySystem<TPrefab, TId> where TPrefab : class where TId : notnull
{
    protected readonly Dictionary<TId, Factory> factories = [];
    protected readonly Dictionary<TId, TPrefab> prefabContainer = [];
    private readonly Dictionary<TId, string> _addresses = [];
    private Container? _diContainer;
    private Node? _parent;

    // Lazy mode: the ids of the label, in its order; their templates are read on demand.
    private List<TId>? _keys;

    public abstract string LabelId { get; }

    public virtual bool IsLazy => false;

    public IReadOnlyDictionary<TId, Factory> Factories => factories;

    /// <summary>Copies made by every factory of the label.</summary>
    public int CreatedCount
    {
        get
        {
            var total = 0;
            foreach (var factory in factories.Values)
                total += factory.CreatedCount;
            return total;
        }
    }

    public abstract TId TranslateStringKeyToID(string primaryKey);

    public Task Initialize(Container diContainer, Node parent)
    {
        _diContainer = diContainer;
        _parent = parent;
        return OnInitialize();
    }

    protected virtual async Task OnInitialize()
    {
        var templates = GameHost.Current.Templates;
        var locations = templates.WithLabel(LabelId);
        if (IsLazy)
        {
            _keys = new List<TId>(locations.Count);
            foreach (var location in locations)
            {
                var id = TranslateStringKeyToID(location);
                _addresses[id] = location;
                if (!_keys.Contains(id))
                    _keys.Add(id);
            }
            return;
        }
        // Templates are C# functions: a read completes at once, but keeps the shape of a load.
        var loads = new Task<Node>[locations.Count];
        for (var i = 0; i < loads.Length; i++)
            loads[i] = BuildDetached(templates, locations[i]);
        await Task.WhenAll(loads);
        for (var i = 0; i < loads.Length; i++)
            OnHandlerCompleted(loads[i].Result, locations[i]);
        if (prefabContainer.Count == 0)
            Platform.Log.Error($"{GetType().Name}: prefabContainer 내부에 값이 존재해야만 합니다");
    }

    protected void OnHandlerCompleted(Node template, string key)
    {
        var id = TranslateStringKeyToID(key);
        _addresses[id] = key;
        HandlerCallback(id, template.GetComponent<TPrefab>());
    }

    protected void HandlerCallback(TId id, TPrefab? prefabType)
    {
        if (prefabType is null)
            return;
        prefabContainer[id] = prefabType;
        InitializeFactory(id);
    }

    protected void InitializeFactory(TId id)
    {
        var prefab = (prefabContainer[id] as Component)?.Node.GetComponent<RecycleObject>()
            ?? throw new InvalidOperationException($"Template '{_addresses[id]}' carries no RecycleObject.");
        factories[id] = new Factory(_diContainer!, _addresses[id], prefab, prefab.PoolSize, _parent!);
    }

    public Factory? GetFactory(TId id, int index = 0)
    {
        if (_keys is not null && index >= _keys.Count)
        {
            Platform.Log.Error($"{GetType().Name} : 모든 key들을 순회했지만 올바르게 세팅된 프리팹이 팩토리내에 존재하지 않습니다.");
            return null;
        }
        if (factories.TryGetValue(id, out var factory))
            return factory;
        if (_keys is null || !_keys.Contains(id))
        {
            Platform.Log.Error($"{GetType().Name}: factoryType = {id}, 해당 팩토리는 존재하지 않습니다");
            return null;
        }
        return LoadOnDemand(id);
    }

    // The template is read on the spot. One without the component gives none: handing out another
    // template's copy instead would give the caller the wrong kind.
    private Factory? LoadOnDemand(TId id)
    {
        if (GameHost.Current.Templates.Build(_addresses[id]).GetComponent<TPrefab>() is { } prefab)
        {
            HandlerCallback(id, prefab);
            return factories[id];
        }
        Platform.Log.Error($"{GetType().Name}: factoryType = {id} 프리팹에 해당 타입의 컴포넌트가 존재하지 않습니다");
        return null;
    }

    /// <summary>A ready object of template <paramref name="id"/>, or none (logged) when no template has that id.</summary>
    public TPrefab? GetObject(TId id) => GetFactory(id)?.Get().Node.GetComponent<TPrefab>();

    private static Task<Node> BuildDetached(Templates templates, string address)
    {
        try
        {
            return Task.FromResult(templates.Build(address));
        }
        catch (Exception exception)
        {
            return Task.FromException<Node>(exception);
        }
    }
}
