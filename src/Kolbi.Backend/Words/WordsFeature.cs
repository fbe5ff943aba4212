/*
 * Registers the word services as singletons, so that Care and the writer share one WordFiles and
 * its cache. The writer is chosen once, when it is first resolved.
 */
using Kolbi.Backend.Words.Model;

namespace Kolbi.Backend.Words;

/// <summary>Chooses the writer: the language model when one is configured, the written content otherwise.</summary>
internal sealed class WordsFeature : IFeature
{
    public void AddServices(IServiceCollection services)
    {
        services.AddSingleton<WordFiles>();
        services.AddSingleton<Care>();
        services.AddSingleton<IWriter>(provider =>
        {
            var files = provider.GetRequiredService<WordFiles>();
            var options = provider.GetRequiredService<BackendOptions>();
            // Missing settings lead to the scripted writer, but a malformed endpoint throws here.
            if (ModelSettings.From(options.Configuration) is not { } settings)
                return new ScriptedWriter(files);

            var log = provider.GetRequiredService<ILogger<LanguageModel>>();
            return new ModelWriter(new LanguageModel(settings, options.Time, log), files);
        });
    }
}
