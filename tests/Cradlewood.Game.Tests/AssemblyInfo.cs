// The mini games keep single instances and static events (as their design asks), and several test classes load
// them through the room; running test classes side by side would let one class's scene reach another's.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
