/*
 * A disk that fails under the game, loaded into it with LD_PRELOAD: reading one file, or renaming it,
 * fails with EIO (an input/output error, as a failing disk gives), while every other call goes through.
 *
 *   POPSHOT_EIO_READ=PATH    read and pread on a descriptor open on PATH fail
 *   POPSHOT_EIO_RENAME=PATH  a rename that moves PATH away fails
 *
 * PATH is the full path the game names the file by; the game names its data folder's files by full
 * paths, so no relative path is compared. The runtime reads files with pread and moves them with rename.
 */
#define _GNU_SOURCE
#include <dlfcn.h>
#include <errno.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/types.h>
#include <unistd.h>

static int is(const char *variable, const char *path)
{
    const char *wanted = getenv(variable);
    return wanted != NULL && path != NULL && strcmp(wanted, path) == 0;
}

/* The descriptor's file is asked of the kernel at each call, so a descriptor reused for another file is never failed. */
static int reads_failing_file(int fd)
{
    const char *wanted = getenv("POPSHOT_EIO_READ");
    if (wanted == NULL)
        return 0;
    char link[64];
    char target[4097];
    snprintf(link, sizeof link, "/proc/self/fd/%d", fd);
    ssize_t length = readlink(link, target, sizeof target - 1);
    if (length < 0)
        return 0;
    target[length] = '\0';
    return strcmp(wanted, target) == 0;
}

#define REAL(name) ((__typeof__(&name))dlsym(RTLD_NEXT, #name))

ssize_t read(int fd, void *buffer, size_t count)
{
    if (reads_failing_file(fd)) {
        errno = EIO;
        return -1;
    }
    return REAL(read)(fd, buffer, count);
}

ssize_t pread(int fd, void *buffer, size_t count, off_t offset)
{
    if (reads_failing_file(fd)) {
        errno = EIO;
        return -1;
    }
    return REAL(pread)(fd, buffer, count, offset);
}

ssize_t pread64(int fd, void *buffer, size_t count, off64_t offset)
{
    if (reads_failing_file(fd)) {
        errno = EIO;
        return -1;
    }
    return REAL(pread64)(fd, buffer, count, offset);
}

int rename(const char *from, const char *to)
{
    if (is("POPSHOT_EIO_RENAME", from)) {
        errno = EIO;
        return -1;
    }
    return REAL(rename)(from, to);
}

int renameat(int from_dir, const char *from, int to_dir, const char *to)
{
    if (is("POPSHOT_EIO_RENAME", from)) {
        errno = EIO;
        return -1;
    }
    return REAL(renameat)(from_dir, from, to_dir, to);
}

int renameat2(int from_dir, const char *from, int to_dir, const char *to, unsigned int flags)
{
    if (is("POPSHOT_EIO_RENAME", from)) {
        errno = EIO;
        return -1;
    }
    return REAL(renameat2)(from_dir, from, to_dir, to, flags);
}
