namespace Tavrel.Numbers.Screens.Game;

/// <summary>
/// What the level editor works with in a scene: the list of layouts, the one being drawn, a view of each of its cards and a
/// node for each pile. The game never makes one.
/// </summary>
public sealed class LevelCreationController : Component
{
    private readonly List<UICard> _cardViews;
    private readonly Dictionary<int, Node> _deckTransforms;
    private LevelConfig? levelConfig;
    private Func<UICard> _cardTemplate = CardTemplate.Build;
    private LevelItem? _levelItem;

    public LevelCreationController() => (_cardViews, _deckTransforms) = ([], []);

    public LevelConfig? LevelConfig { get => levelConfig; set => levelConfig = value; }

    /// <summary>Makes the view of a card.</summary>
    public Func<UICard> UICardTemplate { get => _cardTemplate; set => _cardTemplate = value; }

    /// <summary>The layout being drawn.</summary>
    public LevelItem? LevelItem { get => _levelItem; set => _levelItem = value; }

    public List<UICard> CardViews => _cardViews;

    /// <summary>The node of each pile, by its number.</summary>
    public Dictionary<int, Node> DeckTransforms => _deckTransforms;
}
