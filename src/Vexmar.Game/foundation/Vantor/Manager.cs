using Vexmar.Game;

namespace Vantor;

/// <summary>A manager that the loader starts before the main scene, and waits a while for.</summary>
public abstract class Manager : Component
{
    bool hasInitialised;

    public bool HasInitialised => hasInitialised;

    public abstract void Initialise();

    public abstract void Save();

    /// <summary>Gives each kind of start-up manager its one instance.</summary>
    public abstract class ManagerBase<T> : Manager
        where T : ManagerBase<T>
    {
        static T? instance;

        /// <summary>Asking before the loader has got to this manager is an error, though it is then started on the spot.</summary>
        public static T? Instance => instance.Alive() ?? StartEarly();

        public static bool HasInstance => instance.Alive() is not null;

        public static bool Initialised => Instance is { hasInitialised: true };

        /// <summary>The instance, for callers that have an answer for its absence.</summary>
        protected static T? Registered => instance.Alive();

        protected void SetInstance() => instance = (T)this;

        protected void SetInitialised() => hasInitialised = true;

        protected void DontDestroy()
        {
            if (Object.Parent is null && instance == this)
                Scene.KeepAcrossLoads(Object);
        }

        static T? StartEarly()
        {
            var asking = $"You are trying to call upon the instance of {typeof(T).Name}";
            instance = Scene.Find<T>();
            if (instance is null)
            {
                Logger.DebugLogError(instance, $"{asking}, but it does not exist in the scene. You'll need to add it manually first.");
                return null;
            }

            Logger.DebugLogError(instance, $"{asking} too early. It has not been initialised yet.");
            instance.Initialise();
            return instance;
        }
    }
}
