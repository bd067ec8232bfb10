using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Ui.Sounds;

namespace Fivefold.Game.Shell.Audio;

/// <summary>Wires the audio service and puts every sound among the engine's resources.</summary>
public sealed class AudioModuleGlobalInstaller : GlobalInstallerBase<AudioModuleGlobalInstaller, AudioModuleInstaller>
{
    protected override string SubContainerName => "AudioModule";

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Single<IAudioManager, AudioManager>();
        Container.Single<IAudioResourceLoader, AudioResourceLoader>();

        var engine = Container.Engine;
        Container.Template(AudioResources.Path, () => new AudioResources(engine.Audio));
        foreach (var clip in SoundLibrary.CreateClips())
        {
            engine.Resources.Add(clip.Name, () => clip);

            // The music is computed when a level first plays it instead: its 17 MB of working space would come on
            // top of everything that start-up holds at once.
            if (clip.Name != GameplayMusic.Path)
            {
                engine.Audio.Preload(clip);
            }
        }
    }
}

/// <summary>The audio module keeps nothing to itself.</summary>
public sealed class AudioModuleInstaller : Installer;
