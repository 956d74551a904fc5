using Pitvane.Engine;

namespace Mireth.Tolvane.Audio;

public sealed partial class AudioManager
{
    /// <summary>A channel's sources: one object holding a child per source, all routed to the channel's group.</summary>
    public class AudioGroupSourcePool : IDisposable
    {
        public AudioMixerGroup group;
        public SceneObject container;
        public AudioSource[] audioSources;

        public AudioGroupSourcePool(AudioMixerGroup group, SceneObject container, AudioSource[] audioSources)
        {
            this.group = group;
            this.container = container;
            this.audioSources = audioSources;
        }

        /// <summary>Stops every source that still exists and destroys its object.</summary>
        public virtual void Dispose()
        {
            foreach (var source in audioSources)
            {
                if (!source.IsAlive()) continue;
                if (source.IsPlaying) source.Stop();
                EngineObject.Destroy(source.SceneObject);
            }
            GC.SuppressFinalize(this);
        }
    }
}
