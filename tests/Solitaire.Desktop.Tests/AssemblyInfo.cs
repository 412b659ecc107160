// Each test drives a real window on its own X display; running them one at a time keeps timings honest.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
