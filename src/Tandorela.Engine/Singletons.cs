using Tandorela.Engine.Scenes;

namespace Tandorela.Engine;

/// <summary>A component reached as <c>T.Instance</c>. The first one created holds the place until it is destroyed.</summary>
public interface ISingleton;

/// <summary>A singleton whose node survives scene changes. A second copy destroys its own node before any hook runs.</summary>
public interface IPersistentSingleton : ISingleton;

/// <summary>Plain data reached as <c>T.Shared</c>. It keeps its changes for the whole run.</summary>
public interface IDataAsset;

/// <summary>Class-wide names that look into the current world, so that no game class needs a static field.</summary>
public static class Singletons
{
    extension<T>(T) where T : Component, ISingleton
    {
        /// <summary>The live one, for callers that cannot run without it.</summary>
        public static T Instance =>
            World.Current.Lifecycle.Singleton<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is alive.");

        /// <summary>The live one, or null before it is created and once it is destroyed.</summary>
        public static T? Live => World.Current.Lifecycle.Singleton<T>();
    }

    extension<T>(T) where T : class, IDataAsset, new()
    {
        public static T Shared => World.Current.Data<T>();
    }
}
