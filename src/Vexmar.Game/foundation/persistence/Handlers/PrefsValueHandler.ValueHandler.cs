/*
 * Caches one typed value: the first use of Value fetches it through HandlePrefGet, and later reads
 * come from memory. A changed value only marks the handler dirty and queues it. SaveInternal then
 * passes the cached value to HandlePrefSet, and subclasses build both hooks on Read and Write.
 */
namespace Vexmar.Game;

public abstract partial class PrefsValueHandler
{
    public abstract class ValueHandler<TValue, THandler>(string key, TValue defaultValue) : PrefsValueHandler(key)
        where THandler : ValueHandler<TValue, THandler>
    {
        bool isAssigned;
        TValue assignedValue = defaultValue;

        public TValue DefaultValue { get; set; } = defaultValue;

        public override Type SaveType => typeof(TValue);

        public TValue Value
        {
            get
            {
                if (!isAssigned)
                    (assignedValue, isAssigned) = (HandlePrefGet(), true);
                return assignedValue;
            }
            set
            {
                // Comparing through the getter loads the stored value first, so assigning what is
                // already there writes nothing, and a later read cannot load over the new value.
                if (Equals(Value, value))
                    return;

                assignedValue = value;
                IsDirty = true;
                if (!s_dirtyPrefs.Contains(this))
                    s_dirtyPrefs.Add(this);
            }
        }

        public static implicit operator TValue(ValueHandler<TValue, THandler> handler) => handler.Value;

        public override SaveResult SaveInternal()
        {
            if (!IsDirty)
                return SaveResult.NotModified;

            IsDirty = false;
            HandlePrefSet(assignedValue);
            return SaveResult.Saved;
        }

        /// <summary>
        /// While dirty, the cache is ahead of the store, so the saved value is read afresh.
        /// </summary>
        public override object? GetPrefValue() => IsDirty ? HandlePrefGet() : Value;

        public override object? GetCurrentValue() => Value;

        protected abstract TValue HandlePrefGet();

        protected abstract void HandlePrefSet(TValue value);

        protected override void Forget() => isAssigned = IsDirty = false;

        /// <summary>Reads from the store, first bringing over what older builds left in the plain preferences.</summary>
        protected T Read<T>(T fallback, Func<string, T, T> fromStore, Action<string, T> toStore, Func<string, T, T> fromPlain)
        {
            // Once the store has the key, the plain value is no longer looked at; until then it,
            // or the fallback, is copied in.
            if (!ExtendedPrefs.HasKey(PrefKey))
                toStore(PrefKey, fromPlain(PrefKey, fallback));
            return fromStore(PrefKey, fallback);
        }

        protected void Write<T>(T value, Action<string, T> toStore, Action<string, T> toPlain)
        {
            toStore(PrefKey, value);
            toPlain(PrefKey, value);
        }
    }
}
