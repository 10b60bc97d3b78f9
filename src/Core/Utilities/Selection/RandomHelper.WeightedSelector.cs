using System.Linq;

namespace Core.Utilities;

public static partial class RandomHelper
{
    /// <summary>Chooses among elements in proportion to their weights. With nothing to choose it gives the default.</summary>
    public interface IWeightedSelector<TElem>
    {
        IWeightedSelector<TElem> With(TElem element, float weight);
        IWeightedSelector<TElem> With(IEnumerable<TElem> elements, float weight);
        TElem? Select();

        /// <summary>One choice after another, for as long as there is something to choose.</summary>
        IEnumerable<TElem> Results();

        float TotalWeight { get; }
        int Count { get; }

        TElem? SelectWithout(params IEnumerable<TElem> excluded);

        /// <summary>A new selector with only the given elements, at the weights they have here.</summary>
        IWeightedSelector<TElem> RestrictSelectionTo(params IEnumerable<TElem> restrictedTo);

        /// <summary>Gives every entry of the element the new weight and moves it to the end.</summary>
        void ModifyWeight(TElem elem, float newWeighting);
    }

    /// <inheritdoc cref="IWeightedSelector{TElem}"/>
    public sealed class WeightedSelector<T> : IWeightedSelector<T>
    {
        private const float NegligibleWeight = 0.000001f;

        private readonly List<(float Weight, T Element)> weightedElements = [];

        public float TotalWeight { get; private set; }

        public int Count => weightedElements.Count;

        public IWeightedSelector<T> With(T element, float weight)
        {
            weightedElements.Add((weight, element));
            TotalWeight += weight;
            return this;
        }

        public IWeightedSelector<T> With(IEnumerable<T> elements, float weight)
        {
            foreach (var element in elements)
                With(element, weight);
            return this;
        }

        public T? Select() => Draw() is >= 0 and var index ? weightedElements[index].Element : default;

        public IEnumerable<T> Results()
        {
            while (Draw() is >= 0 and var index)
                yield return weightedElements[index].Element;
        }

        public T? SelectWithout(params IEnumerable<T> excluded)
        {
            var unwanted = excluded.ToHashSet();
            return Keeping(element => !unwanted.Contains(element)).Select();
        }

        public IWeightedSelector<T> RestrictSelectionTo(params IEnumerable<T> restrictedTo)
        {
            var restricted = Keeping(restrictedTo.ToHashSet().Contains);
            if (restricted.Count == 0)
                PlatformLog.Warning("None...");
            return restricted;
        }

        public void ModifyWeight(T elem, float newWeighting)
        {
            var matching = weightedElements.FindAll(Matches);
            weightedElements.RemoveAll(Matches);
            weightedElements.AddRange(matching.Select(entry => (newWeighting, entry.Element)));
            TotalWeight = weightedElements.Sum(entry => entry.Weight);

            bool Matches((float Weight, T Element) entry) =>
                EqualityComparer<T>.Default.Equals(entry.Element, elem);
        }

        /// <summary>The index of the entry that a draw between 0 and the total lands on, or -1.</summary>
        internal int IndexAt(float draw)
        {
            if (Count == 1)
                return 0;

            var lastPositive = -1;
            for (var i = 0; i < Count; i++)
            {
                var weight = weightedElements[i].Weight;
                if (MathF.Abs(weight) < NegligibleWeight)
                    continue;
                if (weight > 0)
                {
                    if (weight > draw)
                        return i;
                    lastPositive = i;
                }
                draw -= weight;
            }

            // The draw equals the total, or rounding carried it past the last weight.
            return lastPositive;
        }

        private int Draw() => IndexAt(Chance.Range(0f, TotalWeight));

        private WeightedSelector<T> Keeping(Func<T, bool> isKept)
        {
            var kept = new WeightedSelector<T>();
            foreach (var (weight, element) in weightedElements.Where(entry => isKept(entry.Element)))
                kept.With(element, weight);
            return kept;
        }
    }
}
