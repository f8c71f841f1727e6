using System.Numerics;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Drawing;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Vintra.Pooling;

namespace Tessik.Brenvik.Stage.Pooling;

/// <summary>
/// The idle copies of one template, oldest idle first. It grows by <c>PoolSize</c> copies whenever it
/// runs dry and never shrinks; a copy's second release is ignored.
/// </summary>
public class Factory
{
    private readonly RecycleObject _prefab;
    private readonly string _address;
    private readonly int _defaultPoolSize;
    private readonly Node _parent;
    private readonly Queue<RecycleObject> _pool = new();
    private readonly HashSet<RecycleObject> _poolFindContainer = [];
    private readonly Container _container;
    private readonly float _prefabRotation;
    private readonly Vector2 _prefabScale;
    private readonly Action<RecycleObject> _release;

    public Factory(Container container, string address, RecycleObject prefab, int defaultPoolSize, Node parent)
    {
        _container = container;
        _address = address;
        _prefab = prefab;
        _defaultPoolSize = Math.Max(1, defaultPoolSize);
        _parent = parent;
        _prefabRotation = prefab.Node.LocalRotation;
        _prefabScale = prefab.Node.LocalScale;
        _release = Release;
        CreatPool();
    }

    /// <summary>Copies made so far: flat once the pool is large enough.</summary>
    public int CreatedCount { get; private set; }

    public int IdleCount => _pool.Count;

    public void CreatPool()
    {
        var templates = GameHost.Current.Templates;
        for (var i = 0; i < _defaultPoolSize; i++)
        {
            // Injected and switched off before it is attached, so nothing of it runs until it is taken.
            var node = templates.Instantiate(_address, _parent, copy =>
            {
                _container.InjectTree(copy);
                copy.SetActive(false);
            });
            var recycle = node.GetComponent<RecycleObject>()
                ?? throw new InvalidOperationException($"Template '{_address}' carries no RecycleObject.");
            recycle.InitializeByFactory(_release);
            // A copy wakes only when first taken: its clips and what its parts make at their first use are
            // made now, so that taking it allocates nothing.
            foreach (var animator in node.GetComponentsInChildren<ClipAnimator>(includeInactive: true))
                animator.Prepare();
            foreach (var part in node.GetComponentsInChildren<IMadeAhead>(includeInactive: true))
                part.MakeAhead();
            if (i == 0)
            {
                // Villagers turn to face where they walk: their looks are drawn mirrored too.
                var turns = node.GetComponentsInChildren<VillagerMoveSystem>(includeInactive: true).Count > 0;
                foreach (var look in node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                    GameHost.Current.Renderer.DrawsLater(look.Sprite, turns);
            }
            InitializeObjectTransform(recycle);
            CreatedCount++;
            _pool.Enqueue(recycle);
            _poolFindContainer.Add(recycle);
        }
    }

    public void InitializeObjectTransform(RecycleObject recycleObject)
    {
        recycleObject.Node.LocalRotation = _prefabRotation;
        recycleObject.Node.LocalScale = _prefabScale;
        DisableObject(recycleObject);
    }

    public virtual void DisableObject(RecycleObject recycleObject) => recycleObject.Node.SetActive(false);

    /// <summary>An active copy; its position, parent and state are the caller's to set.</summary>
    public RecycleObject Get()
    {
        if (_pool.Count == 0)
            CreatPool();
        var copy = _pool.Dequeue();
        _poolFindContainer.Remove(copy);
        copy.Node.SetActive(true);
        return copy;
    }

    public void Release(RecycleObject recycleObject)
    {
        if (_poolFindContainer.Contains(recycleObject) || recycleObject.Node.IsDestroyed)
            return;
        InitializeObjectTransform(recycleObject);
        _pool.Enqueue(recycleObject);
        _poolFindContainer.Add(recycleObject);
    }
}
