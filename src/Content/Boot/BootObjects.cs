using Content.Catalogs;
using Game.Framework;
using Platform;

namespace Content;

public static partial class Boot
{
    /// <summary>
    /// The framework objects of the first scene: the boot object, the audio manager with its sources, the
    /// data manager with the profile and the catalogs, and the pool manager. Each is built before it comes
    /// to life, so its fields are set when it wakes.
    /// </summary>
    public static class BootObjects
    {
        public const string MasterName = "Master";
        public const string AudioName = "AudioManager";
        public const string DataName = "DataManager";
        public const string PoolName = "PoolManager";
        public const string PoolDestroyName = "PoolDestroy";
        public const string PoolDontDestroyName = "PoolDontDestroy";

        public static void Build(World w)
        {
            using (w.Lifecycle.Suspend())
            {
                w.CreateObject(MasterName, null, typeof(Master));
                AddAudioManager(w);
                AddDataManager(w);
                AddPoolManager(w);
            }
        }

        /// <summary>
        /// A data manager with the profile holder and the catalogs. Every scene that touches the profile
        /// carries one; it loads the stored records again when it comes to life.
        /// </summary>
        public static DataManager AddDataManager(World w)
        {
            using (w.Lifecycle.Suspend())
            {
                var go = w.CreateObject(DataName, null, typeof(DataManager));
                var manager = go.GetComponent<DataManager>()!;
                var holder = w.CreateObject(nameof(DataUser), go.Transform, typeof(DataUser));
                manager.gameDatasList.Add(holder.GetComponent<DataUser>()!);
                manager.assetsList.AddRange(RepairCatalogs.Make(w));
                return manager;
            }
        }

        public static AudioManager AddAudioManager(World w)
        {
            using (w.Lifecycle.Suspend())
            {
                var go = w.CreateObject(AudioName, null, typeof(AudioManager));
                var manager = go.GetComponent<AudioManager>()!;
                manager.audioAsset = AudioTable.Make(w);
                // The one-shot source is also the template of the looping sources: it sits on its own
                // object, so a copy of it is a source and nothing more.
                manager.soundSource = Source(w, go.Transform, AudioManager.SoundSourceName);
                manager.musicSource = Source(w, go.Transform, "Music Source");
                manager.musicSource.Loop = true;
                var template = Source(w, go.Transform, "Pooled Source");
                template.GameObject.SetActive(false);
                manager.audioTemplate = template;
                return manager;
            }
        }

        public static PoolManager AddPoolManager(World w)
        {
            using (w.Lifecycle.Suspend())
            {
                var go = w.CreateObject(PoolName, null, typeof(PoolManager));
                var manager = go.GetComponent<PoolManager>()!;
                manager.poolAsset = Asset.Create<PoolAsset>("PoolAsset");
                // The scene's pool is a scene object of its own: the manager itself moves out of the scene.
                manager.poolDestroy = Pool(w, PoolDestroyName, null);
                manager.poolDontDestroy = Pool(w, PoolDontDestroyName, go.Transform);
                return manager;
            }
        }

        private static AudioSource Source(World w, Transform parent, string name)
        {
            var source = w.CreateObject(name, parent, typeof(AudioSource)).GetComponent<AudioSource>()!;
            source.PlayOnAwake = false;
            return source;
        }

        private static SpawnPool Pool(World w, string name, Transform? parent)
        {
            var pool = w.CreateObject(name, parent, typeof(SpawnPool)).GetComponent<SpawnPool>()!;
            pool.poolName = name;
            return pool;
        }
    }
}
