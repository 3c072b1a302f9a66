namespace Varnhold.Utility.ComputeProbability;

/// <summary>Works out exactly how much of each thing one opening of a box gives on average, boxes in boxes included.</summary>
public sealed class CachaProbabilityManager
{
    private const int Percent = 100;

    private readonly List<CachaData> _sourceDatas = [];
    private readonly Dictionary<int, FinalData> _finalDatas = [];

    public IReadOnlyList<CachaData> SourceDatas => _sourceDatas;

    /// <summary>The boxes resolved so far, by id.</summary>
    public IReadOnlyDictionary<int, FinalData> FinalDatas => _finalDatas;

    /// <summary>Replaces all it knows with the boxes that are the member values of a JSON object.</summary>
    /// <exception cref="System.Text.Json.JsonException">A box is malformed, or has the id of an earlier one.</exception>
    public void SetData(string jsonString)
    {
        _sourceDatas.Clear();
        _finalDatas.Clear();
        foreach (var (_, definition) in JsonText.Parse(jsonString).ReadObject())
        {
            var box = new CachaData(definition);
            if (_sourceDatas.Exists(other => other.Id == box.Id))
                throw new System.Text.Json.JsonException($"Box {box.Id} is defined twice.");
            _sourceDatas.Add(box);
        }
    }

    /// <summary>Resolves every box that can be, logs an error for each of the others, and tells whether all were.</summary>
    public bool ChangeAll()
    {
        _finalDatas.Clear();
        var pending = _sourceDatas.ToList();
        while (pending.Find(CanChangeToFinal) is { } box)
        {
            pending.Remove(box);
            if (ChangeToFinal(box) is { } result)
                _finalDatas[box.Id] = result;
            else
                Log.Error($"{box.Id} newFinal error");
        }
        foreach (var box in pending)
            Log.Error($"error box id: {box.Id} ({WhyUnresolved(box)})");
        return _finalDatas.Count == _sourceDatas.Count;
    }

    public bool IsFinalBox(int id) => _finalDatas.ContainsKey(id);

    public bool IsFinalData(CachaItem item) => item.Type != CachaItem.CachaType.Box || IsFinalBox(item.Id);

    public bool CanChangeToFinal(CachaData box) => box.GetItems.All(entry => IsFinalData(entry.CachaItem));

    /// <summary>Null while a box inside it is unresolved, and, with an error, when it cannot be worked out.</summary>
    public FinalData? ChangeToFinal(CachaData box)
    {
        if (!Enum.IsDefined(box.Selection))
        {
            Log.Error($"ChangeToFinal select type error: {box.Selection:D}");
            return null;
        }
        try
        {
            return CanChangeToFinal(box) ? Resolve(box) : null;
        }
        catch (OverflowException)
        {
            Log.Error($"ChangeToFinal overflow: the odds of box {box.Id} do not fit in 64 bits");
            return null;
        }
    }

    private static IEnumerable<int> BoxesIn(CachaData box) =>
        box
            .GetItems.Select(entry => entry.CachaItem)
            .Where(item => item.Type == CachaItem.CachaType.Box)
            .Select(item => item.Id);

    private FinalData Resolve(CachaData box)
    {
        var weightSum =
            box.Selection == CachaData.SelectType.Weight ? box.GetItems.Sum(entry => (long)entry.Weight) : Percent;
        var result = new FinalData();
        foreach (var entry in box.GetItems)
        {
            var expected = entry.ToExpectationValue(weightSum);
            if (entry.CachaItem.Type != CachaItem.CachaType.Box)
            {
                result.Add(entry.CachaItem, expected);
                continue;
            }
            foreach (var (item, inside) in _finalDatas[entry.CachaItem.Id].Datas)
                result.Add(item, inside.Multiple(expected));
        }
        return result;
    }

    private string WhyUnresolved(CachaData box)
    {
        var reached = BoxesIn(box).Distinct().ToList();
        for (var i = 0; i < reached.Count; i++)
        {
            var id = reached[i];
            if (id == box.Id)
                return "it contains itself";
            if (_sourceDatas.Find(other => other.Id == id) is not { } inner)
                return $"box {id} is missing";
            reached.AddRange([.. BoxesIn(inner).Except(reached)]);
        }
        return "a box inside it has an error";
    }

    /// <summary>The expected amount of each thing that one box can give.</summary>
    public sealed class FinalData
    {
        private readonly Dictionary<CachaItem, ExpectationValue> _datas = [];

        public IReadOnlyDictionary<CachaItem, ExpectationValue> Datas => _datas;

        public void Add(CachaItem item, ExpectationValue value) =>
            _datas[item] = _datas.TryGetValue(item, out var earlier) ? earlier.Add(value) : value;
    }
}
