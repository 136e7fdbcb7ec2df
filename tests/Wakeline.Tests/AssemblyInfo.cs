// Every test's engine is its own (the current engine follows the test's flow of control), so
// test classes run side by side; the few that share something real with the whole process
// name it in their collection.
